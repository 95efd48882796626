using Cobbleton.Engine.Effects;
using Cobbleton.Engine.Physics;
using Cobbleton.Engine.Rendering.WorldRenderers;
using Cobbleton.Game.Gameplay.Map;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Testing;
using Xunit;

namespace Cobbleton.Game.Tests.Gameplay.Map;

/// <summary>The shipped map's drinks place as the last pour step opens it.</summary>
public sealed class ShippedOpeningTests
{
    [Fact]
    public void The_last_pour_step_celebrates_once_the_money_has_landed_and_takes_the_price_pill_and_post_away()
    {
        using var world = new MapWorld(dollars: 500, fullPrice: 300, contentFolder: ContentLocator.Find());
        world.Player.isFirstLocationTutorialShowed = world.Player.isHomeButtonTutorShowed = world.Player.isSecondLocationTutorialShowed = true;
        world.BuildShippedMap();
        var host = world.Game.Host;
        var building = world.BrewhavenPanel!;
        var progress = building.locationProgressPanel!;
        var look = building.GetComponent<LocationStatusLook>()!;
        var pill = progress.locationCostCountText!.Transform.Parent!;
        var celebration = progress.completeLocationParticles;
        Assert.NotNull(celebration);
        Assert.False(celebration.ActiveInHierarchy);

        ((IMouseHandler)building).OnMouseDown();
        host.RunUntil(() => world.Brewhaven.locationStatus == LocationStatus.Open, 10);
        // The poured money is still on its way to the post: the shop waits with its closed look and its price.
        Assert.True(look.closedLook!.ActiveSelf);
        Assert.False(look.openLook!.ActiveSelf);
        Assert.True(progress.locationCostCountText.GameObject.ActiveInHierarchy);
        Assert.True(pill.LocalScale.X > 0f, "the price pill shows");
        Assert.Equal(1f, progress.Transform.Find("Post")!.LocalScale.Y);

        host.RunUntil(() => celebration.ActiveInHierarchy, 3);
        Assert.True(look.openLook.ActiveSelf);
        Assert.False(look.closedLook.ActiveSelf);
        Assert.False(progress.locationCostCountText.GameObject.ActiveSelf);
        Assert.Contains(celebration.GetComponentsInChildren<ParticleEmitter>(), e => e.IsAlive);
        // In the frame the shop turns open, no empty pill and no coin still on its way are left on the post.
        Assert.False(pill.GameObject.ActiveInHierarchy, "the price pill goes with the swap");
        Assert.Empty(progress.flyingMoneyRoot!.GameObject.GetComponentsInChildren<SpriteRenderer>());

        host.RunSeconds(1.5);
        Assert.False(pill.GameObject.ActiveInHierarchy);
        Assert.All(new[] { "Post", "Fill" }, part => Assert.Equal(0f, progress.Transform.Find(part)!.LocalScale.Y));

        // Shown again later, the open shop has no post, and no celebration plays again.
        var map = world.Game.Container.Resolve<MapPanelController>();
        map.Disable();
        map.Enable();
        host.RunFrame();
        Assert.True(look.openLook.ActiveSelf);
        Assert.False(progress.GameObject.ActiveSelf);
    }
}
