using System.Globalization;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.GameRunner.Bot;
using Cobbleton.Testing;

namespace Cobbleton.GameRunner.Monkey;

/// <summary>
/// The monkey's scenario: after a restart it checks the screen against the stored document (--check), then makes
/// --actions random gestures (seeded by --seed) while the ledger and the board watch hold, optionally halting at
/// frame --halt-at-frame to be killed there; a run that is not killed ends with the purposeful bot going on from
/// wherever the monkey left the game, to its next milestone, seat or collected money.
/// </summary>
internal static class MonkeyRun
{
    public static void Run(HeadlessHost host, string[] args)
    {
        var seed = int.Parse(Program.Argument(args, "--seed") ?? "7", CultureInfo.InvariantCulture);
        var actions = int.Parse(Program.Argument(args, "--actions") ?? "200", CultureInfo.InvariantCulture);
        var haltAt = Program.Argument(args, "--halt-at-frame") is { } f ? int.Parse(f, CultureInfo.InvariantCulture) : (int?)null;
        var botMinutes = double.Parse(Program.Argument(args, "--bot-minutes") ?? "5", CultureInfo.InvariantCulture);
        var check = new StoredStateCheck(host);
        check.TakeStoredText();
        var bot = new PlayerBot(host, Console.Out.WriteLine);
        var view = bot.View;
        host.RunUntil(() => MainApp.Container.HasBinding<PlayerDataStorageDataField>() && view.State is not null, 60, "the game booted");
        if (args.Contains("--check"))
            Play.VerifyAfterRestart(host, bot, check);

        var faults = new List<string>();
        var ledger = new ResourceLedger(view, faults.Add);
        var watch = new BoardWatch(view, faults.Add);
        ledger.Start();
        host.World.AddSystem(new FrameHalt(haltAt, () =>
        {
            ledger.TakeStock();
            watch.Check(host.World.Time.UnscaledTime);
        }));
        var dice = new Random(seed);
        var hands = new MonkeyHands(host, view, dice, Console.Out.WriteLine);
        var start = host.World.Time.UnscaledTime;
        for (var i = 0; i < actions; i++)
        {
            hands.Act();
            host.RunFrames(dice.Next(1, 40));
            RunnerClock.Write(host);
            Fail(host, faults, $"action {i + 1} of seed {seed}");
        }
        Console.Out.WriteLine(FormattableString.Invariant(
            $"monkey seed {seed}: {actions} actions, {host.World.Time.UnscaledTime - start:0} s played, clock jumped {hands.Jumped.TotalMinutes:0} min, collected ${ledger.Collected}, spent ${ledger.Spent}, energy used {ledger.EnergyUsed}"));
        GoOn(bot, botMinutes);
        Fail(host, faults, $"the bot after seed {seed}");
        RunnerClock.Write(host);
    }

    /// <summary>The bot plays on until it gets somewhere: a new milestone, a seat bought or money collected.</summary>
    private static void GoOn(PlayerBot bot, double minutes)
    {
        var view = bot.View;
        var goal = Enum.GetValues<Milestone>().Where(m => !Milestones.Reached(view, m)).Cast<Milestone?>().FirstOrDefault();
        if (goal is null)
            return;
        var seats = view.Seats;
        var collected = 0;
        var dollars = view.Dollars;
        void OnDollars(int value)
        {
            collected += Math.Max(value - dollars, 0);
            dollars = value;
        }
        MainApp.Resolve<Game.Core.Storage.Fields.Dollars>().ValueUpdateEvnt.AddListener(OnDollars);
        var before = Enum.GetValues<Milestone>().Count(m => Milestones.Reached(view, m));
        bool Progressed() => view.Seats > seats || collected > 0 || Enum.GetValues<Milestone>().Count(m => Milestones.Reached(view, m)) > before;
        try
        {
            bot.PlayUntil(goal.Value, minutes * 60, _ => !Progressed(), _ => !Progressed());
        }
        catch (StopRequested)
        {
        }
        if (!Progressed())
            throw new InvalidOperationException($"the bot got nowhere from where the monkey left: {bot.Status()}");
        Console.Out.WriteLine($"the bot went on from there: {bot.Status()}");
    }

    private static void Fail(HeadlessHost host, List<string> faults, string where)
    {
        if (faults.Count > 0)
            throw new InvalidOperationException($"{where}: {string.Join("; ", faults.Take(5))}");
        if (host.Errors.Count > 0)
            throw new InvalidOperationException($"{where}: an error was logged: {host.Errors[0].Message}");
    }
}
