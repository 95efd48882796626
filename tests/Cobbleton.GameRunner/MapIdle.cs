using System.Globalization;
using System.Numerics;
using Cobbleton.Engine.Navigation;
using Cobbleton.Testing;

namespace Cobbleton.GameRunner;

/// <summary>
/// Leaves the mall map alone for a minute, as a player who looks at it would, and checks that every shopper keeps
/// wandering the plaza: several walks each, a fair way in all, never off the walkway.
/// </summary>
internal static class MapIdle
{
    private const double Seconds = 60;

    public static void Run(HeadlessHost host)
    {
        Scenarios.ReachMainPage(host);
        var walkway = host.FindActive("MapPanel/Walkway")?.GetComponent<NavSurface>() ?? throw new InvalidOperationException("no walkway on the map");
        var shoppers = host.FindActive("MapPanel/Shoppers")!.Transform.Children.Select(c => c.GameObject.GetComponent<NavAgent>()!).ToList();
        if (shoppers.Count == 0)
            throw new InvalidOperationException("no shoppers on the map");
        var walked = new float[shoppers.Count];
        var walks = new int[shoppers.Count];
        var last = shoppers.Select(s => s.Transform.Position).ToArray();
        var heading = shoppers.Select(s => s.Destination).ToArray();
        var end = host.Clock.RealSeconds + Seconds;
        while (host.Clock.RealSeconds < end)
        {
            host.RunFrame();
            for (var i = 0; i < shoppers.Count; i++)
            {
                var here = shoppers[i].Transform.Position;
                walked[i] += Vector3.Distance(last[i], here);
                last[i] = here;
                if (shoppers[i].HasPath && Vector3.Distance(shoppers[i].Destination, heading[i]) > 0.01f)
                    walks[i]++;
                heading[i] = shoppers[i].Destination;
                if (!walkway.SamplePosition(here, 0.01f, out _))
                    throw new InvalidOperationException($"{shoppers[i].Name} left the walkway at {here}");
            }
        }
        for (var i = 0; i < shoppers.Count; i++)
        {
            var line = string.Format(CultureInfo.InvariantCulture, "{0}: {1} walks, {2:F1} units", shoppers[i].Name, walks[i], walked[i]);
            Console.Out.WriteLine(line);
            // A new walk starts every 5 to 7 seconds; a few may end where they began.
            if (walks[i] < 6 || walked[i] < 8f)
                throw new InvalidOperationException("Expected every shopper to wander; " + line);
        }
    }
}
