using System.Globalization;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Engine.UI;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Game.UI.Panels;
using Cobbleton.Game.UI.Service;
using EngineAnimation = Cobbleton.Engine.Animation.Animation;

namespace Cobbleton.Game.Gameplay.Seats;

/// <summary>The buy-a-seat panel: the price, a buy and a close button, and the tutorial's hint hand.</summary>
public sealed class PanelAddSeats : Panel<PanelAddSeatsController, PanelAddSeats>
{
    public const string ShowClip = "Panel_ShowScale30s";
    public const string HideClip = "Panel_HideScale30s";

    /// <summary>The panel's own screen canvas; drawn by the pages' camera like a popup, so its dim covers the counters and the banner.</summary>
    public Canvas? canvas;
    public EngineAnimation? panelAnimation;
    public Button? buySeatButton;

    /// <summary>The Buy button's look while the money is short: a dimmed tint alone still reads as a green, live button.</summary>
    public GameObject? buyOffLook;
    public Button? closeButton;
    public Label? priceLabel;
    public GameObject? handObject;

    public override void Subscribe()
    {
        buySeatButton?.OnClick.AddListener(OnBuy);
        closeButton?.OnClick.AddListener(OnClose);
    }

    public override void Unsubscribe()
    {
        buySeatButton?.OnClick.RemoveAllListeners();
        closeButton?.OnClick.RemoveAllListeners();
    }

    public Task ShowPanel()
    {
        // The pages' camera may have changed since the level was made, as it may for any popup.
        if (canvas is not null)
        {
            canvas.WorldCamera = UIService.StaticCameraMain;
            canvas.PlaneDistance = 1;
        }
        return Play(ShowClip, CancellationToken.None);
    }

    public Task HidePanel(CancellationToken token) => Play(HideClip, token);

    public void SetHandActive(bool active) => handObject?.SetActive(active);

    public void SetBuyInteractable(bool interactable)
    {
        if (buySeatButton is not null)
            buySeatButton.Interactable = interactable;
        buyOffLook?.SetActive(!interactable);
    }

    public void SetCloseInteractable(bool interactable)
    {
        if (closeButton is not null)
            closeButton.Interactable = interactable;
    }

    public void SetPrice(int price)
    {
        if (priceLabel is not null)
            priceLabel.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    private async Task Play(string clip, CancellationToken token)
    {
        if (panelAnimation is { } animation)
            await animation.PlayAsync(clip, token);
    }

    private void OnBuy() => Controller?.Buy();

    private void OnClose() => Controller?.Close().Forget("Close seat panel");
}
