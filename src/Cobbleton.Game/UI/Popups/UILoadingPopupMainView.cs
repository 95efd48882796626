using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.UI.Popups;

/// <summary>The loading popup's view.</summary>
public sealed class UILoadingPopupMainView : UIViewBase<UILoadingPopupMainPresenter, IUILoadingPopupViewShowParams>;
