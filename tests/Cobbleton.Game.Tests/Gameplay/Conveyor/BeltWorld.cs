using System.Numerics;
using Cobbleton.Engine.Animation;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Gameplay.Conveyor;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.Gameplay.Money;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.Tests.Gameplay.Board;

using EngineAnimation = Cobbleton.Engine.Animation.Animation;

namespace Cobbleton.Game.Tests.Gameplay.Conveyor;

/// <summary>
/// The board world with a belt: a closed ring of 40 waypoints of radius 20 around the board, the "Container" and
/// "DollarsPanel" templates (the fixture's, or those of the content folder given), and a tutorial money root on the
/// board.
/// </summary>
public sealed class BeltWorld(string? contentFolder = null) : IDisposable
{
    public const int Waypoints = 40;
    public const float Radius = 20f;

    public BoardWorld Board { get; } = new(contentFolder);

    public GameConveyorPanel? Belt { get; private set; }

    public GameObject TutorRoot { get; } = new("DollarsTutorRoot");

    public Dictionary<int, ConveyorData> Stored => Board.Player.GetOnConveyorProducts(LocationType.Cluckery);

    public GameConveyorPanelController Conveyor => Board.Container.Resolve<GameConveyorPanelController>();

    public int Money => Board.Container.Resolve<Dollars>().Value;

    /// <summary>Seats client 0 (and more) in status Waiting with the given order.</summary>
    public ClientData Seat(int clientId, params (int Product, int Price)[] order)
    {
        var clients = Board.Player.GetClients(LocationType.Cluckery);
        if (clients.Count == 0)
            for (var id = 0; id < 10; id++)
                clients.Add(new ClientData { clientId = id, isBought = id == 0 });
        var client = clients[clientId];
        client.isBought = true;
        client.clientStatus = ClientStatus.Waiting;
        client.ordersData = order.Select(o => new OrderData { productId = o.Product, price = o.Price }).ToArray();
        return client;
    }

    /// <summary>Shows the board, then builds the belt and runs until its stored loads are restored.</summary>
    public GameConveyorPanel Start()
    {
        Board.ShowBoard();
        Board.Board!.dollarsTutorRoot = TutorRoot;
        TutorRoot.Transform.Position = new Vector3(3f, 3f, 0f);
        var root = GameObject.CreateInactive("Belt");
        var pathes = new GameObject(GameConveyorPanel.PathesName, root.Transform);
        for (var i = 0; i <= Waypoints; i++)
        {
            // The last waypoint lies where the first does: the path is a closed loop.
            var angle = -2 * MathF.PI * (i % Waypoints) / Waypoints;
            new GameObject("w", pathes.Transform).Transform.Position = new Vector3(Radius * MathF.Cos(angle), Radius * MathF.Sin(angle), 0f);
        }
        Belt = root.AddComponent<GameConveyorPanel>();
        root.SetActive(true);
        Board.Host.RunUntil(() => Belt.containers.Length == GameConveyorPanel.maxCount);
        Board.Host.RunUntil(() => Belt.containers.All(c => Loaded(c)));
        Board.Host.RunFrames(2);
        return Belt;
    }

    public FoodPanel Food(int cell) => Board.ItemOn<FoodPanel>(cell) ?? throw new InvalidOperationException($"no item on cell {cell}");

    public DollarsOrderPanel? MoneyAtRoot =>
        TutorRoot.Transform.Children.Select(c => c.GameObject.GetComponent<DollarsOrderPanel>()).FirstOrDefault(p => p is not null && p.GameObject.ActiveSelf);

    /// <summary>Attaches a no-space notice whose clip lasts half a second, so a shown notice stays a while.</summary>
    public PanelNotEnoughSpaceController ShowableNotice()
    {
        var notice = new GameObject("Notice");
        var animation = notice.AddComponent<EngineAnimation>();
        animation.AddClip(new AnimationClip { Name = "Show", Length = 0.5f });
        animation.DefaultClip = "Show";
        notice.AddComponent<PanelNotEnoughSpace>().showHideAnimation = animation;
        return Board.Container.Resolve<PanelNotEnoughSpaceController>();
    }

    public void Dispose() => Board.Dispose();

    private bool Loaded(ContainerMovement container) =>
        !Stored.TryGetValue(container.id, out var record) || record.conveyorStatus switch
        {
            ConveyorStatus.Food => container.FoodPanel is not null,
            ConveyorStatus.Dollars => container.DollarsOrderPanel is not null,
            _ => true,
        };
}
