/*
 * Checks which hooks a panel and its controller hear, in what order, and which panel a controller
 * belongs to. The probe panels and controllers write to one shared log, bound in the container
 * along with the controller and the factory before any panel is made. Tests compare the whole log
 * and clear it between phases.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Tests.UI.Probes;

namespace Cobbleton.Game.Tests.UI.Panels;

public sealed class PanelTests : IDisposable
{
    private readonly UiWorld _world = new();
    private readonly PanelLog _log = new();

    public PanelTests()
    {
        _world.Container.Bind<PanelLog>().ToInstance(_log);
        _world.Container.Bind<SeatController>().Single();
        _world.Container.Bind<SlotController.Factory>().Single();
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_controller_hears_its_panel_in_a_fixed_order_and_keeps_it_subscribed_while_enabled(bool manyOfAKind)
    {
        var go = GameObject.CreateInactive("panel");
        Component panel = manyOfAKind ? Cell(go, 7) : go.AddComponent<SeatPanel>();
        go.SetActive(true);
        string[] enabled = manyOfAKind ? ["enable", "subscribe", "enablee"] : ["enable", "subscribe"];
        Assert.Equal(["set panel", "construct", "init", "awake", .. enabled], _log.Lines);

        _log.Lines.Clear();
        // A second injection must not construct or initialise the controller again.
        _world.Container.Inject(panel);
        Assert.Empty(_log.Lines);

        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(["disable", "unsubscribe", .. enabled], _log.Lines);

        _log.Lines.Clear();
        GameObject.Destroy(go);
        _world.Host.RunFrame();
        // Unsubscribing happens twice, once on disable and once more on destroy, so a panel's
        // Unsubscribe has to bear being repeated.
        Assert.Equal(["disable", "unsubscribe", "destroy", "unsubscribe"], _log.Lines);
    }

    [Fact]
    public void A_controller_has_no_transform_without_a_live_panel_and_the_latest_unique_panel_owns_it()
    {
        var controller = _world.Container.Resolve<SeatController>();
        Assert.Null(controller.transform);
        var first = new GameObject("first").AddComponent<SeatPanel>();
        Assert.Same(first.Transform, controller.transform);
        var second = new GameObject("second").AddComponent<SeatPanel>();
        Assert.Same(second, controller.Panel);
        GameObject.Destroy(second.GameObject);
        _world.Host.RunFrame();
        // The first panel is still alive, yet the controller does not fall back to it.
        Assert.Null(controller.transform);

        var cell = Cell(new GameObject("cell"), 3);
        Assert.Equal(3, cell.Controller!.Id);
    }

    /// <summary>
    /// Switches the object off while adding the panel, because the controller is built with the id,
    /// which must be set before the panel wakes; the object's earlier state is then restored.
    /// </summary>
    private static SlotPanel Cell(GameObject go, int id)
    {
        var wasActive = go.ActiveSelf;
        go.SetActive(false);
        var cell = go.AddComponent<SlotPanel>();
        cell.Id = id;
        go.SetActive(wasActive);
        return cell;
    }
}
