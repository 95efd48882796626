using System.Numerics;
using Cobbleton.GameRunner.Bot;
using Cobbleton.Testing;

namespace Cobbleton.Benchmark;

/// <summary>
/// The game logic and the building of the draw list, frame by frame, on a crowded late game in the headless
/// host: steady play, merging by dragging items, and pouring money into the next place on the map; then a long
/// run that watches managed memory.
/// </summary>
internal sealed class LogicRun(string dataFolder, double longRunMinutes)
{
    private HeadlessHost _host = null!;
    private GameView _view = null!;

    public List<FrameSamples> Phases { get; } = new();

    /// <summary>For each phase, the types its allocations went to, as the runtime sampled them.</summary>
    public Dictionary<string, string> Allocations { get; } = new();

    /// <summary>Managed memory after a full collection, once a minute of game time during the long run.</summary>
    public List<long> MemorySamples { get; } = new();

    public void Run()
    {
        using var host = new HeadlessHost(seed: 11, dataFolder: dataFolder);
        _host = host;
        _view = new GameView(host);
        host.BootGame(typeof(Game.Core.Startup.MainApp).Assembly);
        host.RunUntil(() => _view.State is not null && _view.OnMainPage, 60, "the map");
        host.RunSeconds(1);
        host.TapOn("MapPanel/Cluckery");
        host.RunUntil(() => StoredStateCheck.Loaded(_view), 60, "the crowded level");
        // Let start-up work, first pictures and the first saves settle before anything is timed.
        host.RunSeconds(5);

        using var sampler = new AllocationSampler();
        // The first minute on the level still finishes loading: the pools of clients and panels fill, the saved game
        // is written as it settles, and code compiled on first use is compiled again optimised (headless, this minute
        // passes in a second or two of real time, which is not enough for that). It is measured apart from steady play.
        Measured(sampler, () => Steady("first minute", 3000));
        Measured(sampler, () => Steady("steady play", 3000));
        Measured(sampler, () => Merging("merging", 60));
        LongRun();
        Measured(sampler, () => Steady("steady, later", 3000));
        Measured(sampler, () => Pouring("pouring on the map"));
        if (host.Errors.Count > 0)
            throw new InvalidOperationException("the game logged an error: " + host.Errors[0].Message);
    }

    private void Measured(AllocationSampler sampler, Func<FrameSamples> phase)
    {
        sampler.TakeTop(0);
        sampler.Recording = true;
        var samples = phase();
        sampler.Recording = false;
        Phases.Add(samples);
        // What the phase ended on, so that phases of the same scene can be told from a scene that has gone quiet.
        var clients = _view.OnLevel ? _view.Player.GetActiveClients(_view.Player.currentLocation).Count() : 0;
        Console.WriteLine($"{samples.Name}: ended with {_host.DrawList.Count} quads drawn, {clients} clients waiting, {_view.FreeCells} free cells");
        Allocations[samples.Name] = sampler.TakeTop(6);
    }

    private FrameSamples Steady(string name, int frames)
    {
        var samples = new FrameSamples(name);
        for (var i = 0; i < frames; i++)
            Frame(samples);
        return samples;
    }

    private FrameSamples Merging(string name, int drags)
    {
        var samples = new FrameSamples(name);
        for (var i = 0; i < drags; i++)
            if (!MergeOnce(samples))
                Frame(samples);
        return samples;
    }

    /// <summary>Drags one item onto another of the same product; with no pair left, taps a generator for more.</summary>
    private bool MergeOnce(FrameSamples samples)
    {
        var pair = _view.Foods().Where(f => f.Food.IsColliderEnabled && f.Food.Controller is not null)
            .GroupBy(f => f.Food.Controller!.ProductId).FirstOrDefault(g => g.Count() >= 2)?.Take(2).ToArray();
        if (pair is null)
        {
            var generator = _view.Generators().FirstOrDefault(g => g.Generator.Controller?.ProductData is { isTimerActive: false });
            if (generator.Generator is null || _view.FreeCells == 0)
                return false;
            var at = _view.OnScreen(generator.Generator.GameObject);
            _host.PointerDown(at);
            _host.PointerUp(at);
            Frame(samples);
            return true;
        }
        var from = _view.OnScreen(pair[0].Food.GameObject);
        var to = _view.OnScreen(pair[1].Cell.GameObject);
        _host.PointerDown(from);
        Frame(samples);
        const int steps = 8;
        for (var step = 1; step <= steps; step++)
        {
            _host.PointerMove(Vector2.Lerp(from, to, step / (float)steps));
            Frame(samples);
        }
        _host.PointerUp(to);
        Frame(samples);
        // The merge's animation plays out under the stopwatch too.
        for (var i = 0; i < 20; i++)
            Frame(samples);
        return true;
    }

    /// <summary>Plays on for a long while, merging now and then, and samples managed memory once a minute.</summary>
    private void LongRun()
    {
        var ignored = new FrameSamples("long run");
        var framesPerMinute = (int)Math.Round(60 / _host.FrameSeconds);
        MemorySamples.Add(GC.GetTotalMemory(forceFullCollection: true));
        for (var minute = 0; minute < longRunMinutes; minute++)
        {
            for (var frame = 0; frame < framesPerMinute;)
            {
                var before = ignored.Count;
                if (frame % 600 == 0)
                    MergeOnce(ignored);
                else
                    Frame(ignored);
                frame += Math.Max(1, ignored.Count - before);
            }
            // Kept, these samples were the growth the memory figures showed: three lists doubling at minutes 5 and 10.
            ignored.Clear();
            // The headless host keeps every log line for tests to read; that is not the game's memory.
            _host.Lines.Clear();
            MemorySamples.Add(GC.GetTotalMemory(forceFullCollection: true));
        }
    }

    /// <summary>Goes home to the map and holds the pointer on the next place while the money pours in.</summary>
    private FrameSamples Pouring(string name)
    {
        var samples = new FrameSamples(name);
        _host.TapOn("LevelPage/Top/Home");
        _host.RunUntil(() => _view.OnMainPage && _view.Active("MapPanel/Brewhaven") is not null, 30, "the map");
        _host.RunSeconds(2);
        var place = _view.Active("MapPanel/Brewhaven")!;
        var at = _view.OnScreen(place);
        var dollars = _view.Dollars;
        _host.PointerDown(at);
        for (var i = 0; i < 600 && _view.Dollars > 0 && _view.Brewhaven.locationStatus == Game.Gameplay.State.LocationStatus.Closed; i++)
            Frame(samples);
        _host.PointerUp(at);
        _host.RunFrame();
        if (_view.Dollars == dollars)
            throw new InvalidOperationException("holding the next place poured no money");
        Console.WriteLine($"poured ${dollars - _view.Dollars} in {samples.Count} frames");
        return samples;
    }

    private void Frame(FrameSamples samples) => samples.Measure(_host.RunFrame, () => DrawBatches.Count(_host.DrawList));
}
