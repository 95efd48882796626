using System.Globalization;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.UI;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Gameplay.Money;
using Cobbleton.Game.Gameplay.Orders;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.GameRunner.Bot;
using Cobbleton.Testing;

namespace Cobbleton.GameRunner;

/// <summary>
/// The crowded level at every play-area shape a window can give: every seat bought and its client seated under an
/// order bubble, money on every belt container. At each shape the HUD, the board, the belt with its money labels,
/// the seats, the clients and their bubbles must be drawn whole inside the play area, the play below the HUD.
/// On the map, the art covers the play area however far it is dragged. Starts from a game past the first tutorials.
/// </summary>
internal static class LayoutFit
{
    /// <summary>Play areas in pixels: 9:16 (also what a wide window gives), 9:18, 9:19.5, 9:21 and a dense 9:16.</summary>
    private static readonly (int Width, int Height)[] Shapes = { (405, 720), (500, 1000), (450, 975), (450, 1050), (810, 1440), (1080, 1920) };

    private const int PickUpPrice = 1888;

    public static void Run(HeadlessHost host)
    {
        var view = new GameView(host);
        Scenarios.ReachMainPage(host);
        host.RunSeconds(1);
        if (!view.Player.isFirstLocationTutorialShowed || !view.Player.isFirstClientTutorialShowed)
            throw new InvalidOperationException("Expected a game past the first tutorials");
        var problems = new List<string>();
        foreach (var shape in Shapes)
            CheckMap(host, shape, problems);
        Crowd(view);
        host.TapOn("MapPanel/Cluckery");
        host.RunUntil(() => view.OnLevel && view.Money().Count() == 30, 30, "the level with money on every container");
        host.RunSeconds(1);
        foreach (var shape in Shapes)
            Check(host, shape, "money labels", view.Money().Select(m => m.GameObject), problems);

        host.RunUntil(() => Bubbles(host).Count() == 10, 240, "a client under a bubble at every seat");
        host.RunSeconds(1.5);
        foreach (var shape in Shapes)
        {
            Check(host, shape, "clients", Clients(host), problems);
            Check(host, shape, "bubbles", Bubbles(host), problems);
            Check(host, shape, "board, belt and seats", new[] { "GamePanel/TableTiles", "GamePanel/Belt", "GamePanel/Seats" }.Select(p => host.FindActive(p)!), problems);
        }
        if (problems.Count > 0)
            throw new InvalidOperationException("Expected all of the play on screen:\n" + string.Join("\n", problems));
    }

    /// <summary>The map's art covers the whole play area after a long drag each way.</summary>
    private static void CheckMap(HeadlessHost host, (int Width, int Height) shape, List<string> problems)
    {
        host.World.Screen.Width = shape.Width;
        host.World.Screen.Height = shape.Height;
        host.RunFrame();
        var middle = new System.Numerics.Vector2(shape.Width / 2f, shape.Height / 2f);
        foreach (var way in new[] { new System.Numerics.Vector2(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(1, 1), new(-1, -1) })
        {
            host.Drag(middle - way * shape.Width * 0.45f, middle + way * shape.Width * 0.45f);
            host.Drag(middle - way * shape.Width * 0.45f, middle + way * shape.Width * 0.45f);
            host.RunFrame();
            var drawn = host.DrawnBounds(host.FindActive("MapPanel")!);
            if (drawn is not { } art || !Inside(new RectF(0, 0, shape.Width, shape.Height), art))
                problems.Add(string.Format(CultureInfo.InvariantCulture, "{0}x{1}: the map, dragged by ({2}, {3}), shows past its art: {4}", shape.Width, shape.Height, way.X, way.Y, drawn is { } d ? Show(d) : "nothing"));
        }
    }

    /// <summary>Every seat bought and every belt container carrying money, stored before the level is entered.</summary>
    private static void Crowd(GameView view)
    {
        var player = view.Player;
        foreach (var client in player.GetClients(player.currentLocation))
        {
            // Three items, the widest bubble, at every seat; the clients walk in and sit down as on any return.
            client.isBought = true;
            client.clientViewId = client.clientId % 6;
            client.clientStatus = ClientStatus.Coming;
            client.ordersData = new[] { 14, 4, 16 }.Select(id => new OrderData { productId = id, price = 50 }).ToArray();
        }
        var belt = player.GetOnConveyorProducts(player.currentLocation);
        for (var id = 0; id < 30; id++)
            belt[id] = new ConveyorData { conveyorStatus = ConveyorStatus.Dollars, dollarsCount = PickUpPrice };
        MainApp.Resolve<IStorageDataService>().Save(MainApp.Resolve<PlayerDataStorageDataField>());
        MainApp.Resolve<SeatsStorageData>().Value = 10;
    }

    private static IEnumerable<GameObject> Clients(HeadlessHost host) =>
        Enumerable.Range(0, 10).Select(i => host.FindActive($"GamePanel/Clients/Client{i}/Moving")).OfType<GameObject>();

    private static IEnumerable<GameObject> Bubbles(HeadlessHost host) =>
        Enumerable.Range(0, 10)
            .Select(i => host.FindActive($"GamePanel/Clients/Client{i}")?.Transform.Children.Select(c => c.GameObject)
                .FirstOrDefault(c => c.ActiveInHierarchy && c.GetComponent<OrderPanel>() is not null))
            .OfType<GameObject>();

    private static void Check(HeadlessHost host, (int Width, int Height) shape, string what, IEnumerable<GameObject> pieces, List<string> problems)
    {
        host.World.Screen.Width = shape.Width;
        host.World.Screen.Height = shape.Height;
        host.RunFrame();
        var hud = Hud(host);
        var area = new RectF(0, 0, shape.Width, shape.Height);
        // Whole, and at the bottom not flush with the edge: the labels' glyphs stand a little taller on screen than here.
        var clear = new RectF(0, 0, shape.Width, shape.Height * 0.99f);
        var name = string.Format(CultureInfo.InvariantCulture, "{0}x{1}", shape.Width, shape.Height);
        foreach (var piece in Hud(host).Rects)
            if (!Inside(piece.Rect, area))
                problems.Add($"{name}: the HUD's {piece.Name} {Show(piece.Rect)} is cut");
        var top = hud.Bottom;
        var lowest = 0f;
        var widest = (Left: float.MaxValue, Right: float.MinValue);
        foreach (var piece in pieces)
        {
            if (host.DrawnBounds(piece) is not { } drawn)
                continue;
            lowest = Math.Max(lowest, drawn.YMax);
            widest = (Math.Min(widest.Left, drawn.X), Math.Max(widest.Right, drawn.XMax));
            if (!Inside(drawn, clear) || drawn.Y < top)
                problems.Add($"{name}: {what}, {piece.Name} under {piece.Transform.Parent?.GameObject.Name} at {Show(drawn)} leaves the play area below the HUD (y {top:F0})");
        }
        Console.Out.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1} from x {2:F0} to {3:F0}, down to y {4:F0}; HUD to y {5:F0}", name, what, widest.Left, widest.Right, lowest, top));
    }

    /// <summary>The counters, the home button and the banner, in play-area pixels.</summary>
    private static (List<(string Name, RectF Rect)> Rects, float Bottom) Hud(HeadlessHost host)
    {
        var rects = new List<(string, RectF)>();
        foreach (var path in new[] { "LevelPage/Top/Home", "LevelPage/Top/Money", "LevelPage/Top/Energy", "Banner/Strip" })
            if (host.FindActive(path)?.Transform is RectTransform rect)
            {
                var a = rect.LocalToScreen(new System.Numerics.Vector2(rect.Rect.X, rect.Rect.Y));
                var b = rect.LocalToScreen(new System.Numerics.Vector2(rect.Rect.XMax, rect.Rect.YMax));
                rects.Add((path, new RectF(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y))));
            }
        return (rects, rects.Count == 0 ? 0f : rects.Max(r => r.Item2.YMax));
    }

    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    private static string Show(RectF r) => string.Format(CultureInfo.InvariantCulture, "({0:F0}, {1:F0})-({2:F0}, {3:F0})", r.X, r.Y, r.XMax, r.YMax);
}
