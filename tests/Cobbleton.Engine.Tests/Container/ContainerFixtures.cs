/*
 * Supplies the object graphs that a container is asked to build: a chain from Outer through
 * Service to IClock, a cycle, a constructor that throws, classes with rival constructors, and
 * members marked for injection. Clock and the two installers write into a Journal, which makes the
 * order of creation and binding readable afterwards. Other classes keep what they were given in a
 * property, so that a caller can compare references or read which constructor ran.
 */
using Cobbleton.Engine.Container;
using Cobbleton.Engine.Core;

// Small classes the container tests bind; each records what happened to it in the journal that the test binds.
namespace Cobbleton.Engine.Tests.Container;

internal sealed class Journal
{
    public List<string> Lines { get; } = new();

    public void Write(string line) => Lines.Add(line);
}

internal interface IClock;

internal sealed class Clock : IClock
{
    public Clock(Journal journal) => journal.Write("Clock made");
}

internal sealed class Service(IClock clock)
{
    public IClock Clock { get; } = clock;
}

internal sealed class Outer(Service service)
{
    public Service Service { get; } = service;
}

internal sealed class Cell(int column, int id, IClock clock)
{
    public (int Column, int Id) Place { get; } = (column, id);

    public IClock Clock { get; } = clock;

    public sealed class Factory : Factory<int, int, Cell>;
}

internal sealed class Label(string? text, IClock clock)
{
    public string? Text { get; } = text;

    public IClock Clock { get; } = clock;
}

/// <summary>
/// CycleA needs an ICycleB and CycleB needs a CycleA, so with constructor arguments neither can be
/// made first.
/// </summary>
internal sealed class CycleA(ICycleB b)
{
    public ICycleB B { get; } = b;
}

internal interface ICycleB;

internal sealed class CycleB(CycleA a) : ICycleB
{
    public CycleA A { get; } = a;
}

internal sealed class Broken
{
    public Broken() => throw new InvalidOperationException("boom");
}

internal sealed class HoldsBroken(Broken broken)
{
    public Broken Broken { get; } = broken;
}

/// <summary>
/// Both constructors take one argument and neither carries the Inject mark, so neither length nor
/// mark can decide between them.
/// </summary>
internal sealed class Ambiguous
{
    public Ambiguous(IClock clock) => _ = clock;

    public Ambiguous(Journal journal) => _ = journal;
}

/// <summary>
/// The marked constructor is neither the shortest nor the longest, so "marked" in Picked can come
/// only from the attribute.
/// </summary>
internal sealed class Chooser
{
    public Chooser() => Picked = "none";

    [Inject]
    public Chooser(IClock clock) => Picked = "marked";

    public Chooser(IClock clock, Journal journal) => Picked = "widest";

    public string Picked { get; }
}

internal sealed class Widest
{
    public Widest() => Picked = "none";

    public Widest(IClock clock, Journal journal) => Picked = "widest";

    public string Picked { get; }
}

/// <summary>
/// Reflection on a derived type does not list a base class's private fields, so _clock is found
/// only by walking up to this type.
/// </summary>
internal class InjectedBase
{
    [Inject]
    private IClock? _clock = null;

    public IClock? BaseClock => _clock;
}

internal sealed class Injected : InjectedBase
{
    [Inject]
    public Journal? Journal { get; private set; }

    public Service? Service { get; private set; }

    [Inject]
    private void Setup(Service service) => Service = service;
}

/// <summary>
/// The flag is taken in Awake, so a clock injected later leaves it false.
/// </summary>
internal sealed class Awakener : Component
{
    [Inject]
    private IClock? _clock = null;

    public bool ClockSetAtAwake { get; private set; }

    protected internal override void Awake() => ClockSetAtAwake = _clock is not null;
}

internal sealed class Model(Journal journal)
{
    public Journal Journal { get; } = journal;
}

internal sealed class ClockInstaller(Journal journal) : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IClock>().To<Clock>().Single().Eager();
        journal.Write("clock bindings done");
    }
}

internal sealed class GameInstaller(Journal journal) : Installer
{
    public override void InstallBindings()
    {
        Install<ClockInstaller>();
        Container.Bind<Service>().Single().Eager().WhenCreated(_ => journal.Write("Service made"));
        journal.Write("game bindings done");
    }
}
