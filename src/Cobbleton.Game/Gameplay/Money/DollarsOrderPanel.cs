/*
 * Shows one money pick-up and passes its price to its controller, which decides when the money is
 * collected. The pool prepares a pick-up with Rent, then SetPrice, then SetParent. On collection
 * the controller awaits PlayFlyingAnimation and gives the pick-up back to the pool, which hides it
 * through Return.
 */
using System.Globalization;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering.WorldRenderers;
using Cobbleton.Game.Core.Helpers;
using Cobbleton.Game.Core.Pools;
using Cobbleton.Game.UI.Panels;
using EngineAnimation = Cobbleton.Engine.Animation.Animation;

namespace Cobbleton.Game.Gameplay.Money;

/// <summary>A money pick-up left by a finished order, in a belt container or at the tutorial money root.</summary>
public sealed class DollarsOrderPanel : NotUniquePanel<DollarsOrderPanelController.Factory, DollarsOrderPanelController, DollarsOrderPanel>, ISpawnObject
{
    public GameObject? moneyRoot;
    public WorldText? priceLabel;
    public EngineAnimation? flyingAnimation;
    public GameObject? handObject;

    public bool IsHandActive => handObject is { ActiveSelf: true };

    protected override DollarsOrderPanelController BuildController(DollarsOrderPanelController.Factory controllerFactory) => controllerFactory.Create();

    public void SetParent(Transform parent) => CSharpExtensions.SetParent(Transform, parent);

    public void Rent()
    {
        // Puts back what the last use changed: a played flight leaves the money root hidden and
        // the flight object shown.
        SetHandActive(false);
        moneyRoot?.SetActive(true);
        flyingAnimation?.GameObject.SetActive(false);
        GameObject.SetActive(true);
    }

    public void Return() => GameObject.SetActive(false);

    public void SetPrice(int amount)
    {
        // The controller may show the hand here, so Rent, which hides it, has to run before the
        // price is set.
        Controller?.SetPrice(amount);
        if (priceLabel is not null)
            priceLabel.Text = amount.ToString(CultureInfo.InvariantCulture);
    }

    public void SetHandActive(bool active) => handObject?.SetActive(active);

    /// <summary>The money flies off: its clip plays when its object is shown; completes when it stops.</summary>
    public async Task PlayFlyingAnimation()
    {
        moneyRoot?.SetActive(false);
        // Without a clip the task ends here, and the caller releases the pick-up at once.
        if (flyingAnimation is not { } animation)
            return;
        animation.GameObject.SetActive(true);
        animation.Play();
        // Checked once a frame, so a clip that loops would hold back the pick-up's return.
        while (animation.IsPlayingAny)
            await Core.Commands.TaskUtils.NextFrame();
    }
}
