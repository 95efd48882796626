using System.Globalization;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.UI;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.Gameplay.Hud;

/// <summary>The money counter on screen; the one enabled last is where flying money starts.</summary>
public sealed class PanelDollars : NotUniquePanel<PanelDollarsController.Factory, PanelDollarsController, PanelDollars>, IResourcePanel
{
    public const int SortingOrder = 199;

    // The private settings are set by the counter's template.
    [Serialized]
    private Image? _imageNotifier = null;

    public Image? icon;
    public Label? textCount;

    [Serialized]
    private Canvas? _canvas = null;

    [Serialized]
    private CanvasRaycaster? _raycaster = null;

    [Serialized]
    private bool _isShowButton = false;

    /// <summary>The money counter enabled last, kept after it is disabled again.</summary>
    public static PanelDollars? PanelDollar { get; private set; }

    public string? Text => textCount?.Text;

    public void SetCount(int count)
    {
        if (textCount is not null)
            textCount.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Switches the counter; while on it takes pointers and draws above the page at its own order.</summary>
    public override void SetActiveState(bool state)
    {
        base.SetActiveState(state);
        if (_canvas is null)
            return;
        if (_raycaster is not null)
            _raycaster.Enabled = state;
        if (!state)
            return;
        _canvas.OverrideSorting = true;
        _canvas.SortingOrder = SortingOrder;
    }

    public void SetViewActive(bool value) => base.SetActiveState(value);

    public void SetNotifierState(bool isAvailable)
    {
        if (_isShowButton && _imageNotifier is not null)
            _imageNotifier.GameObject.SetActive(isAvailable);
    }

    protected override void OnEnablee() => PanelDollar = this;

    protected override PanelDollarsController BuildController(PanelDollarsController.Factory controllerFactory) => controllerFactory.Create();
}
