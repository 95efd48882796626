using System.Globalization;
using Cobbleton.Engine.Preferences;
using Cobbleton.GameRunner.Bot;
using Cobbleton.Testing;

namespace Cobbleton.GameRunner;

/// <summary>
/// Goes from the main page into the level as a player would, lets it run, and prints what the board, the belt and
/// the seats show, so a caller can compare a restored game with the stored document it started from.
/// </summary>
internal static class Level
{
    public static void Run(HeadlessHost host)
    {
        var view = new GameView(host);
        // Nothing readable left means a new game, which asks for consent first.
        Scenarios.ReachMainPage(host);
        host.RunSeconds(0.5);
        if (!view.Player.isFirstLocationTutorialShowed)
        {
            Console.Out.WriteLine("level skipped: a new game");
            host.World.Get<PreferenceStore>().WaitForWrites();
            return;
        }
        host.TapOn("MapPanel/Cluckery");
        host.RunUntil(() => StoredStateCheck.Loaded(view), 30, "the level loaded");
        host.RunSeconds(3);
        var cells = string.Join(" ", view.Foods().Select(f => f.Cell.Id).Concat(view.Generators().Select(g => g.Cell.Id)).Order()
            .Select(id => id.ToString(CultureInfo.InvariantCulture)));
        var belt = view.Belt?.containers.Count(c => !c.IsEmpty) ?? -1;
        Console.Out.WriteLine($"level shown: cells [{cells}]; belt {belt.ToString(CultureInfo.InvariantCulture)} full; seats {view.Seats.ToString(CultureInfo.InvariantCulture)}");
        // The save of the last change reaches the disk before the caller reads the folder.
        host.World.Get<PreferenceStore>().WaitForWrites();
    }
}
