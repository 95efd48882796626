using System.Globalization;
using Cobbleton.GameRunner.Bot;
using Cobbleton.Testing;

namespace Cobbleton.GameRunner;

/// <summary>
/// The bot's scenario: plays to a goal (--goal), optionally halting at a milestone (--stop-at) or after a number
/// of actions (--stop-after-actions) so that the caller can kill the process there; with --check it first verifies
/// that what the restarted game shows agrees with what it had stored. --boot-errors lets that many errors logged
/// while the game boots pass (the exit code still reports them).
/// </summary>
internal static class Play
{
    public const string HaltLine = "HALTED";

    public static void Run(HeadlessHost host, string[] args)
    {
        var goal = Enum.Parse<Milestone>(Program.Argument(args, "--goal") ?? nameof(Milestone.SecondSeat));
        var stopAt = Program.Argument(args, "--stop-at") is { } at ? Enum.Parse<Milestone>(at) : (Milestone?)null;
        var stopAfter = Program.Argument(args, "--stop-after-actions") is { } n ? int.Parse(n, CultureInfo.InvariantCulture) : (int?)null;
        var minutes = double.Parse(Program.Argument(args, "--max-minutes") ?? "20", CultureInfo.InvariantCulture);
        var check = new StoredStateCheck(host);
        // The stored text as the previous run left it, before this run's first save.
        check.TakeStoredText();
        // The pause after each action: 0.35 s plays briskly; about 1.2 s is the pace of a player who reads the board.
        var pace = double.Parse(Program.Argument(args, "--pace") ?? "0.35", CultureInfo.InvariantCulture);
        var bootErrors = int.Parse(Program.Argument(args, "--boot-errors") ?? "0", CultureInfo.InvariantCulture);
        var bot = new PlayerBot(host, line => Console.Out.WriteLine(line), pace) { BootErrors = bootErrors };
        using var record = Program.Argument(args, "--record") is { } path ? new StreamWriter(path) { AutoFlush = true } : null;
        if (record is not null)
            bot.Recorder = record.WriteLine;
        if (args.Contains("--check"))
            VerifyAfterRestart(host, bot, check);
        try
        {
            bot.PlayUntil(goal, minutes * 60, m => m != stopAt, a => a != stopAfter);
        }
        catch (StopRequested)
        {
            Halt();
        }
        if (stopAfter is not null && bot.Actions == stopAfter)
        {
            // Mid-animation: a frame or two after the action, before anything has settled.
            host.RunFrames(2);
            Halt();
        }
        Console.Out.WriteLine($"goal {goal} reached after {host.World.Time.UnscaledTime:0} s; longest wait with nothing to do in the first ten minutes: {bot.LongestEarlyWait:0.0} s");
    }

    /// <summary>Enters the level (a player would) and checks the restored screen against the stored document.</summary>
    internal static void VerifyAfterRestart(HeadlessHost host, PlayerBot bot, StoredStateCheck check)
    {
        var view = bot.View;
        host.RunUntil(() => view.OnMainPage || view.OnLevel || host.FindActive("PrivacyPolicyPopup/Window/Accept") is not null, 60, "the main page");
        if (!view.OnMainPage)
            return;
        if (!view.Player.isFirstLocationTutorialShowed)
            return;
        host.RunSeconds(0.5);
        host.TapOn("MapPanel/Cluckery");
        host.RunUntil(() => StoredStateCheck.Loaded(view), 30, "the level loaded");
        host.RunFrames(2);
        // The belt rides on while the board loads: a plate handed over at a seat is briefly neither food nor money.
        for (var settle = host.Clock.RealSeconds + 5; StoredStateCheck.BeltProblems(view).Count > 0 && host.Clock.RealSeconds < settle;)
            host.RunFrame();
        check.Verify(view);
        Console.Out.WriteLine("restored state agrees with the stored document");
    }

    internal static void Halt()
    {
        Console.Out.WriteLine(HaltLine);
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
    }
}
