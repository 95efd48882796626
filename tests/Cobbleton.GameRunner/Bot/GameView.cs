using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.States;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Flow.States;
using Cobbleton.Game.Gameplay.Board;
using Cobbleton.Game.Gameplay.Clients;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Conveyor;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.Gameplay.Money;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Testing;

namespace Cobbleton.GameRunner.Bot;

/// <summary>What a player can see of the game, read from the scene and the stored progress; it never changes anything.</summary>
public sealed class GameView(HeadlessHost host)
{
    public HeadlessHost Host => host;

    public PlayerData Player => MainApp.Resolve<PlayerDataStorageDataField>().Value;

    public int Dollars => MainApp.Resolve<Dollars>().Value;

    public int Energy => MainApp.Resolve<Energy>().Value;

    public int Seats => MainApp.Resolve<SeatsStorageData>().Value;

    public ProductsConfigData Products => MainApp.Resolve<ProductsConfig>().Data ?? new ProductsConfigData();

    public IAppState? State => MainApp.Resolve<IStatesService>().CurrentState;

    public bool OnMainPage => State is MainPageState;

    public bool OnLevel => State is LevelState;

    public GamePanel? Board => host.FindActive("GamePanel")?.GetComponent<GamePanel>();

    public GameConveyorPanel? Belt => host.FindActive("GamePanel/Belt")?.GetComponent<GameConveyorPanel>();

    public CafeData Brewhaven => Player.GetLocationData(LocationType.Brewhaven);

    /// <summary>The items resting on the board's cells: active, neither riding nor flying.</summary>
    public IEnumerable<(CellPanel Cell, FoodPanel Food)> Foods()
    {
        if (Board is not { } board)
            yield break;
        foreach (var cell in board.cells)
            foreach (var child in cell.Transform.Children)
                if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<FoodPanel>() is { } food && !food.IsFlying && food.Controller is { IsOnConveyor: false })
                    yield return (cell, food);
    }

    public IEnumerable<(CellPanel Cell, FoodGeneratorPanel Generator)> Generators()
    {
        if (Board is not { } board)
            yield break;
        foreach (var cell in board.cells)
            foreach (var child in cell.Transform.Children)
                if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<FoodGeneratorPanel>() is { } generator)
                    yield return (cell, generator);
    }

    public int FreeCells => Board?.cells.Count(c => c.Free) ?? 0;

    /// <summary>The seats whose client has finished an order in this run, once <see cref="WatchServedSeats"/> was called.</summary>
    public HashSet<int> ServedSeats { get; } = new();

    /// <summary>Starts noting each seat whose client leaves with a finished order; once the game has booted.</summary>
    public void WatchServedSeats() => MainApp.Resolve<ClientsManager>().OnCustomerExit += client => ServedSeats.Add(client.clientId);

    /// <summary>The money pick-ups a tap can collect: on the belt and at the tutorial's root.</summary>
    public IEnumerable<DollarsOrderPanel> Money()
    {
        var roots = new List<Transform>();
        if (Belt is { } belt)
            roots.AddRange(belt.containers.Select(c => c.Transform));
        if (Board?.dollarsTutorRoot is { } root)
            roots.Add(root.Transform);
        foreach (var parent in roots)
            foreach (var child in parent.Children)
                if (child.GameObject.ActiveInHierarchy && child.GameObject.GetComponent<DollarsOrderPanel>() is { } money && money.moneyRoot is { ActiveSelf: true })
                    yield return money;
    }

    /// <summary>The products waiting clients still need, less those already riding the belt.</summary>
    public List<int> WantedProducts()
    {
        var wanted = new List<int>();
        foreach (var client in Player.GetActiveClients(Player.currentLocation))
            if (client.clientStatus == ClientStatus.Waiting && client.ordersData is { } orders)
                wanted.AddRange(orders.Where(o => !o.finished).Select(o => o.productId));
        if (Belt is { } belt)
            foreach (var container in belt.containers)
                if (container.FoodPanel?.Controller is { } riding)
                    wanted.Remove(riding.ProductId);
        return wanted;
    }

    public GameObject? Active(string path) => host.FindActive(path);

    public Button? ActiveButton(string path) => host.FindActive(path)?.GetComponent<Button>();

    /// <summary>Where a scene object is on screen, through the camera that draws it now.</summary>
    public Vector2 OnScreen(GameObject target)
    {
        if (target.Transform is Engine.UI.RectTransform)
            return host.ScreenCentre(target);
        var camera = Camera.Main ?? throw new InvalidOperationException("no camera");
        // A building is tapped in the middle of its box, not at its foot.
        var box = target.GetComponent<Engine.Physics.BoxCollider>();
        return camera.WorldToScreen(target.Transform.Position + (box?.Center ?? Vector3.Zero));
    }
}
