using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Testing;

namespace Cobbleton.GameRunner.Bot;

/// <summary>
/// Plays as a quick, sensible player would, through the pointer alone: it collects money, serves orders, buys
/// seats, merges, taps generators and, once the counter is full, pours its takings into the next food place.
/// Every decision reads the screen through <see cref="GameView"/>; every action is a press, drag or release.
/// </summary>
public sealed class PlayerBot(HeadlessHost host, Action<string> report, double think = 0.35)
{
    /// <summary>Errors the game may log while it boots, before the bot plays (a damaged save it mends); none after.</summary>
    public int BootErrors { get; init; }

    /// <summary>Hears every pointer action as a line in reference pixels (1080x1920), for replaying it in a real window.</summary>
    public Action<string>? Recorder { get; set; }

    private readonly GameView _view = new(host);
    private readonly HashSet<Milestone> _reached = new();

    public GameView View => _view;

    /// <summary>Actions taken so far.</summary>
    public int Actions { get; private set; }

    /// <summary>The longest stretch, in the first ten minutes of this run, in which there was nothing to do.</summary>
    public double LongestEarlyWait { get; private set; }

    /// <summary>Plays until <paramref name="goal"/> is reached; each milestone is reported once, with the game time.</summary>
    public void PlayUntil(Milestone goal, double maxGameSeconds, Func<Milestone, bool>? onMilestone = null, Func<int, bool>? onAction = null)
    {
        // The game binds its services while it boots; there is nothing to look at before.
        host.RunUntil(() => MainApp.Container.HasBinding<PlayerDataStorageDataField>() && _view.State is not null, 60, "the game booted");
        var tolerated = Math.Min(BootErrors, host.Errors.Count);
        _view.WatchServedSeats();
        var start = host.World.Time.UnscaledTime;
        var nextStatus = start + 60;
        var nextClock = start;
        double? idleSince = null;
        while (!Report(goal, onMilestone))
        {
            if (host.World.Time.UnscaledTime >= nextClock)
            {
                nextClock = host.World.Time.UnscaledTime + 1;
                RunnerClock.Write(host);
            }
            if (host.World.Time.UnscaledTime >= nextStatus)
            {
                nextStatus += 60;
                report(Status());
            }
            if (host.World.Time.UnscaledTime - start > maxGameSeconds)
                throw new InvalidOperationException($"{goal} not reached within {maxGameSeconds} s of play (reached: {string.Join(", ", _reached)})");
            if (Act())
            {
                if (idleSince is { } since && host.World.Time.UnscaledTime - since > 8 && host.World.Time.UnscaledTime - start < 600)
                    report($"waited {host.World.Time.UnscaledTime - since:0.0} s with nothing to do; then: {Status()}");
                idleSince = null;
                Actions++;
                if (onAction?.Invoke(Actions) == false)
                    return;
                host.RunSeconds(think);
            }
            else
            {
                idleSince ??= host.World.Time.UnscaledTime;
                if (host.World.Time.UnscaledTime - start < 600)
                    LongestEarlyWait = Math.Max(LongestEarlyWait, host.World.Time.UnscaledTime + 0.5 - idleSince.Value);
                host.RunSeconds(0.5);
            }
            if (host.Errors.Count > tolerated)
                throw new InvalidOperationException("an error was logged: " + host.Errors[tolerated].Message);
        }
    }

    /// <summary>One line on what the player sees: money, energy, seats, clients and the board.</summary>
    public string Status()
    {
        var player = _view.Player;
        var clients = string.Join(" ", player.GetClients(player.currentLocation).Where(c => c.isBought)
            .Select(c => $"{c.clientId}:{c.clientStatus}[{string.Join(",", (c.ordersData ?? Array.Empty<OrderData>()).Select(o => o.finished ? "x" : o.productId.ToString()))}]"));
        var board = string.Join(",", _view.Foods().Select(f => f.Food.Controller?.ProductId ?? -1).Order());
        var belt = _view.Belt?.containers.Count(c => !c.IsEmpty) ?? 0;
        var generators = string.Join(",", _view.Generators().Select(g => g.Generator.Controller?.ProductData is { } d ? $"{d.foodId}:{d.foodCount}{(d.isTimerActive ? "cooling" : "")}" : "?"));
        return $"status {host.World.Time.UnscaledTime:0} s: ${_view.Dollars}, energy {_view.Energy}, seats {_view.Seats}, free cells {_view.FreeCells}, belt {belt}, generators {generators}; clients {clients}; board {board}";
    }

    /// <summary>Reports every milestone reached by now; true once the goal is among them.</summary>
    private bool Report(Milestone goal, Func<Milestone, bool>? onMilestone)
    {
        foreach (var milestone in Enum.GetValues<Milestone>())
            if (!_reached.Contains(milestone) && Milestones.Reached(_view, milestone))
            {
                _reached.Add(milestone);
                report($"milestone {milestone} at {host.World.Time.UnscaledTime:0} s, {Actions} actions, ${_view.Dollars}, energy {_view.Energy}, seats {_view.Seats}");
                if (onMilestone?.Invoke(milestone) == false)
                    throw new StopRequested(milestone);
            }
        return _reached.Contains(goal);
    }

    private bool Act()
    {
        if (_view.ActiveButton("PrivacyPolicyPopup/Window/Accept") is { } accept)
            return Tap(accept.GameObject);
        if (_view.OnMainPage)
            return ActOnMap();
        if (!_view.OnLevel || _view.Board is null)
            return false;
        if (_view.ActiveButton("TutorialOverlay/Tap") is { } next)
            return Tap(next.GameObject);
        return ActOnBoard();
    }

    private bool ActOnMap()
    {
        var player = _view.Player;
        var brewhaven = _view.Active("MapPanel/Brewhaven");
        if (brewhaven is not null && player.isHomeButtonTutorShowed && _view.Dollars > 0 && _view.Brewhaven.locationStatus == LocationStatus.Closed)
        {
            Hold(brewhaven, () => _view.Dollars == 0 || _view.Brewhaven.locationStatus != LocationStatus.Closed);
            return true;
        }
        return _view.Active("MapPanel/Cluckery") is { } cluckery && Tap(cluckery);
    }

    private bool ActOnBoard()
    {
        var player = _view.Player;
        if (_view.Active("GamePanel/AddSeatsPanel/Window") is not null)
        {
            var buy = _view.ActiveButton("AddSeatsPanel/Window/Buy");
            return buy is { Interactable: true } ? Tap(buy.GameObject) : _view.ActiveButton("AddSeatsPanel/Window/Close") is { Interactable: true } close && Tap(close.GameObject);
        }
        if (_view.Money().FirstOrDefault() is { } money)
            return Tap(money.GameObject);
        if (WantsHome(player) && _view.ActiveButton("LevelPage/Top/Home") is { Interactable: true } home)
            return Tap(home.GameObject);
        if (_view.Active("GamePanel/Seats/Seat9/Plus/Button/On") is not null && player.isDrinkGeneratorMoneyGot && _view.Seats < 10)
            return Tap(_view.Active("GamePanel/Seats/Seat9/Plus/Button")!);
        // What the waiting clients still need, read once for this decision.
        var wanted = _view.WantedProducts();
        return Serve(wanted) || Merge(wanted) || UseGenerator(wanted) || Trash(wanted);
    }

    /// <summary>With every seat bought, the player goes to pour once the takings are worth the walk.</summary>
    private bool WantsHome(PlayerData player) =>
        _view.Seats >= 10 && player.isFirstClientTutorialShowed && _view.Brewhaven.locationStatus == LocationStatus.Closed &&
        (_view.Dollars >= 2000 || (!player.isHomeButtonTutorShowed && _view.Dollars >= 200));

    private bool Serve(List<int> wanted)
    {
        foreach (var (_, food) in _view.Foods())
            if (food.Controller is { } item && wanted.Contains(item.ProductId) && food.IsColliderEnabled)
            {
                DoubleTap(food.GameObject);
                return true;
            }
        return false;
    }

    private bool Merge(List<int> wanted)
    {
        var foods = _view.Foods().Where(f => f.Food.IsColliderEnabled && f.Food.Controller is not null).ToList();
        // Smallest products first: they are the most plentiful and make room.
        foreach (var group in foods.GroupBy(f => f.Food.Controller!.ProductId).OrderBy(g => Rank(g.Key)))
        {
            var product = _view.Products.GetProductData(group.Key);
            if (product.finishedState || product.nextStateProductId == 0)
                continue;
            // Keep what a client waits for, unless the next step of the chain is wanted more.
            var spare = group.Count() - wanted.Count(w => w == group.Key);
            var wantedNext = wanted.Count(w => w == product.nextStateProductId);
            if (group.Count() < 2 || (spare < 2 && !product.productForFoodGenerator && wantedNext <= wanted.Count(w => w == group.Key)))
                continue;
            var pair = group.Take(2).ToArray();
            Drag(_view.OnScreen(pair[0].Food.GameObject), _view.OnScreen(pair[1].Cell.GameObject));
            return true;
        }
        return false;
    }

    private bool UseGenerator(List<int> wanted)
    {
        if (_view.Energy <= 0 || _view.FreeCells == 0)
            return false;
        // The generator whose products are most wanted goes first.
        foreach (var (_, generator) in _view.Generators().OrderByDescending(g => wanted.Count(w => Chain(w) == g.Generator.Controller?.ProductId)))
            if (generator.Controller is { ProductData: { isTimerActive: false } } && generator.boxCollider2D is { Enabled: true })
                return Tap(generator.GameObject);
        return false;
    }

    /// <summary>A full board with nothing to merge or serve: the smallest item that nobody wants goes.</summary>
    private bool Trash(List<int> wanted)
    {
        if (_view.FreeCells > 0 || !_view.Player.isDrinkGeneratorProductGot || _view.Active("GamePanel/Trash") is not { } trash)
            return false;
        var victim = _view.Foods().Where(f => f.Food.Controller is { } c && !_view.Products.GetProductData(c.ProductId).productForFoodGenerator && !wanted.Contains(c.ProductId))
            .OrderBy(f => Rank(f.Food.Controller!.ProductId)).FirstOrDefault();
        if (victim.Food is null)
            return false;
        Drag(_view.OnScreen(victim.Food.GameObject), _view.OnScreen(trash));
        return true;
    }

    /// <summary>How far along its chain a product is (1 for a chain's first product).</summary>
    private int Rank(int productId)
    {
        var rank = 1;
        var products = _view.Products.products ?? new();
        for (var id = productId; products.FirstOrDefault(p => p.nextStateProductId == id) is { } previous && rank < 20; id = previous.productId)
            rank++;
        return rank;
    }

    /// <summary>The generator that makes the chain of a product.</summary>
    private int Chain(int productId)
    {
        foreach (var generator in _view.Products._foodGenerators ?? new())
        {
            var id = productId;
            for (var steps = 0; steps < 20 && id != 0; steps++)
            {
                if (generator.generatorProducts?.Contains(id) == true)
                    return generator.foodGeneratorId;
                id = (_view.Products.products ?? new()).FirstOrDefault(p => p.nextStateProductId == id)?.productId ?? 0;
            }
        }
        return 0;
    }

    private bool Tap(GameObject target)
    {
        var at = _view.OnScreen(target);
        Record("tap", at);
        host.Tap(at);
        return true;
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Record("drag", from, to);
        host.Drag(from, to);
    }

    private void DoubleTap(GameObject target)
    {
        var at = _view.OnScreen(target);
        Record("double", at);
        host.Tap(at);
        host.RunFrames(4);
        host.Tap(at);
    }

    private void Hold(GameObject target, Func<bool> until, double maxSeconds = 30)
    {
        var at = _view.OnScreen(target);
        Record("press", at);
        host.PointerDown(at);
        var held = 0.0;
        while (!until() && held < maxSeconds)
        {
            host.RunFrame();
            held += host.FrameSeconds;
        }
        Record("release", at);
        host.PointerUp(at);
        host.RunFrame();
    }

    private void Record(string kind, params Vector2[] points)
    {
        if (Recorder is null)
            return;
        var scale = 1080f / host.World.Screen.Width;
        Recorder(kind + string.Concat(points.Select(p => FormattableString.Invariant($" {p.X * scale:0} {p.Y * scale:0}"))));
    }
}
