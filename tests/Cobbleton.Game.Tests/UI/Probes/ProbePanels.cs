using System.Globalization;
using Cobbleton.Engine.Core;
using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.Tests.UI.Probes;

/// <summary>Where the probe panels and their controllers write down the hooks they hear.</summary>
public sealed class PanelLog
{
    public List<string> Lines { get; } = new();
}

/// <summary>A controller that writes down its hooks and keeps the default subscription behaviour.</summary>
public abstract class LoggingController<TPanel>(PanelLog log) : PanelController<TPanel>
    where TPanel : Component, IPanel
{
    public PanelLog Log => log;

    public override void Init() => log.Lines.Add("init");

    public override void OnAwake() => log.Lines.Add("awake");

    public override void OnSetPanel() => log.Lines.Add("set panel");

    public override void OnEnable()
    {
        log.Lines.Add("enable");
        base.OnEnable();
    }

    public override void OnDisable()
    {
        log.Lines.Add("disable");
        base.OnDisable();
    }

    public override void OnDestroy()
    {
        log.Lines.Add("destroy");
        base.OnDestroy();
    }
}

/// <summary>The controller of the one seat panel, a single instance of the container.</summary>
public sealed class SeatController(PanelLog log) : LoggingController<SeatPanel>(log);

public sealed class SeatPanel : Panel<SeatController, SeatPanel>
{
    public override void Subscribe() => Controller!.Log.Lines.Add("subscribe");

    public override void Unsubscribe() => Controller!.Log.Lines.Add("unsubscribe");

    protected override void OnConstruct(SeatController controller) => controller.Log.Lines.Add("construct");
}

/// <summary>The controller of one of many cells, made by its factory with the cell's id.</summary>
public sealed class SlotController(int id, PanelLog log) : LoggingController<SlotPanel>(log)
{
    public int Id => id;

    public sealed class Factory : Engine.Container.Factory<int, SlotController>;
}

public sealed class SlotPanel : NotUniquePanel<SlotController.Factory, SlotController, SlotPanel>
{
    public int Id;

    public override void Subscribe() => Controller!.Log.Lines.Add("subscribe");

    public override void Unsubscribe() => Controller!.Log.Lines.Add("unsubscribe");

    protected override SlotController BuildController(SlotController.Factory controllerFactory) => controllerFactory.Create(Id);

    protected override void OnConstruct(SlotController controller) => controller.Log.Lines.Add("construct");

    protected override void OnEnablee() => Controller?.Log.Lines.Add("enablee");
}

/// <summary>A counter's controller over the stepped counts.</summary>
public sealed class CounterController : BaseResourcePanelComponent<CounterPanel, CounterController, CounterController.Factory>
{
    public sealed class Factory : Engine.Container.Factory<CounterController>;
}

/// <summary>A counter panel that shows its number as text and writes down every number it was given.</summary>
public sealed class CounterPanel : NotUniquePanel<CounterController.Factory, CounterController, CounterPanel>, IResourcePanel
{
    public string? Text { get; set; } = "0";

    public List<string> Shown { get; } = new();

    public void SetCount(int count)
    {
        Text = count.ToString(CultureInfo.InvariantCulture);
        Shown.Add(Text);
    }

    protected override CounterController BuildController(CounterController.Factory controllerFactory) => controllerFactory.Create();
}
