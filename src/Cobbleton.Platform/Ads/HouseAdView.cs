using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Platform.Ads;

/// <summary>
/// The drawn house ad: fills its labels and picture from a creative and reports the player's taps. Its template
/// wires the parts; a part a format does not have is simply left unset.
/// </summary>
public sealed class HouseAdView : Component
{
    public Label? title;
    public Label? body;
    public Label? action;
    public Label? countdown;
    public Image? countdownPill;
    public Image? icon;
    public Button? actionButton;
    public Button? closeButton;

    /// <summary>The player tapped the close button.</summary>
    public event Action? Closed;

    /// <summary>The player tapped the call to action.</summary>
    public event Action? Clicked;

    public void Fill(HouseAdCreative creative)
    {
        if (title is not null)
            title.Text = creative.Title;
        if (body is not null)
            body.Text = creative.Body;
        if (action is not null)
            action.Text = creative.Action;
        if (icon is not null && creative.Icon.Length > 0)
            icon.Sprite = World.Current.Get<AssetRegistry>().GetSprite(creative.Icon);
        closeButton?.OnClick.AddListener(() => Closed?.Invoke());
        actionButton?.OnClick.AddListener(() => Clicked?.Invoke());
    }

    /// <summary>Shows or hides the close button; a rewarded ad keeps it hidden until its countdown ends.</summary>
    public void SetClosable(bool closable) => closeButton?.GameObject.SetActive(closable);

    public bool IsClosable => closeButton is { GameObject.ActiveSelf: true };

    public void SetCountdown(string text)
    {
        if (countdown is null)
            return;
        countdown.Text = text;
        (countdownPill?.GameObject ?? countdown.GameObject).SetActive(text.Length > 0);
    }
}
