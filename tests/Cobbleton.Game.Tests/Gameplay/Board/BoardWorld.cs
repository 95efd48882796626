/*
 * Sets up a playable merge board without a scene. The constructor makes a headless world current,
 * binds storage, player data and small fixed configs, then installs the UI elements, flying
 * objects and core gameplay. A test usually fills the player's records with StoreBoard, may mark
 * the tutorial as done, and then calls ShowBoard, which builds the cells and runs frames until the
 * stored items are in place. Cell, ItemOn and HoldOver need that board, while SeatPresenter builds
 * a customer seat on its own.
 */
using System.Numerics;
using Cobbleton.Engine.Animation;
using Cobbleton.Engine.Container;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Physics;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Gameplay;
using Cobbleton.Game.Gameplay.Board;
using Cobbleton.Game.Gameplay.Clients;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.Gameplay.Orders;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.Tests.Gameplay.Clients;
using Cobbleton.Testing;
using Newtonsoft.Json;

namespace Cobbleton.Game.Tests.Gameplay.Board;

/// <summary>
/// A headless world with the gameplay installed, the fixture item templates and a board of 31 cells laid out a
/// unit and a half apart (cell id i at column i mod 4, row i div 4, rows going down). The board starts hidden.
/// </summary>
public sealed class BoardWorld : IDisposable
{
    public const float Spacing = 1.5f;

    /// <summary>
    /// Resolved against the folder the tests run from, so the fixture files have to be copied to
    /// the build output.
    /// </summary>
    public static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Gameplay", "Fixtures");

    /// <summary>
    /// The argument changes only where the host finds its content; products.json is read from
    /// Fixtures in either case.
    /// </summary>
    public BoardWorld(string? contentFolder = null)
    {
        Host = new HeadlessHost(contentFolder: contentFolder ?? Fixtures);
        Host.World.MakeCurrent();
        PlayerField = new PlayerDataStorageDataField();
        Container = Host.World.Get<DependencyContainer>();
        // Points the static MainApp at this world's container, so game code that goes through
        // MainApp reaches the same bindings as the test.
        MainApp.UseContainer(Container);
        Container.Bind<IStorageDataService>().ToInstance(Storage).Single();
        Container.Bind<PlayerDataStorageDataField>().ToInstance(PlayerField).Single();
        Container.Bind<GameConfig>().ToInstance(new GameConfig()).Single();
        var products = JsonConvert.DeserializeObject<ProductsConfigData>(File.ReadAllText(Path.Combine(Fixtures, "products.json")))!;
        Container.Bind<ProductsConfig>().ToInstance(new ProductsConfig { Data = products }).Single();
        // A small fixed order book: one complexity and two products, 3 at price 5 and 2 at price
        // 7, so tests can reckon with known orders.
        var clients = new ClientsData
        {
            complexity = new[] { ProductComplexity.Easy },
            probabilitiesComplexityPercent = new[] { 1f },
            products = new[] { new OrderData { productId = 3, price = 5 }, new OrderData { productId = 2, price = 7 } },
        };
        Container.Bind<ClientsDataConfig>().ToInstance(new ClientsDataConfig { Data = clients }).Single();
        Container.Bind<LocationsConfig>().ToInstance(new LocationsConfig { Data = new LocationsConfigData() }).Single();
        Container.Bind<Dollars>().Single();
        Container.Bind<SeatsStorageData>().Single();
        Container.Bind<Cobbleton.Game.Core.Storage.Fields.Energy>().Single();
        Container.Install<Cobbleton.Game.UI.UIElementsInstaller>();
        // The energy counters are where flying rewards land.
        Container.Bind<Cobbleton.Game.UI.Service.IUIService>().To<Cobbleton.Game.UI.Service.UIService>().Single();
        Container.Install<Cobbleton.Game.Flow.FlyingObjects.FlyingObjectsInstaller>();
        // Comes last, after the configs, fields, UI service and flying objects have been bound.
        Container.Install<CoreInstaller>();
    }

    public HeadlessHost Host { get; }

    public DependencyContainer Container { get; }

    public CountingStorage Storage { get; } = new();

    public PlayerDataStorageDataField PlayerField { get; }

    public PlayerData Player => PlayerField.Value;

    /// <summary>
    /// StoreBoard clears and fills this list in place, and the board reads its items from the
    /// player's data when it is shown.
    /// </summary>
    public List<FoodStorageData> Records => Player.GetProducts(LocationType.Cluckery);

    public MergeManager Merge => Container.Resolve<MergeManager>();

    public ClientsManager Clients => Container.Resolve<ClientsManager>();

    /// <summary>
    /// Null until ShowBoard has run; Cell, and with it ItemOn, fails before that.
    /// </summary>
    public GamePanel? Board { get; private set; }

    public CellPanel Cell(int id) => Board!.cells[id];

    /// <summary>Stores the board the next start shows: (cell, product) pairs, generators for product 21.</summary>
    public void StoreBoard(params (int Cell, int Product)[] items)
    {
        // Replaces the earlier records instead of adding to them. For example, (0, 21) and (5, 3)
        // leave a generator with count 2 and 30 seconds on cell 0 and plain food 3 on cell 5. Call
        // it before ShowBoard, since cells that are already built are not touched here.
        Records.Clear();
        foreach (var (cell, product) in items)
            Records.Add(product == TutorialProducts.Generator
                ? new FoodStorageData { mergedItemType = MergedItemType.FoodGenerator, cellId = cell, foodId = product, foodCount = 2, seconds = 30 }
                : new FoodStorageData { mergedItemType = MergedItemType.Food, cellId = cell, foodId = product });
    }

    /// <summary>The tutorial done and the first seat bought, so the guidance leaves every item free.</summary>
    public void FinishTutorial()
    {
        // Sets the flags on the player object in memory only; nothing is saved here. Call it
        // before ShowBoard if the items should be free from the start.
        Player.isGeneratorDrinkFirstPartMerged = Player.isGeneratorDrinkSecondPartMerged = Player.isGeneratorDrinkThird1PartMerged = true;
        Player.isDrinkGeneratorMerged = Player.isDrinkGeneratorUsed = Player.isDrinkGeneratorProductGot = true;
        Player.isFirstClientTutorialShowed = Player.isDrinkGeneratorMoneyGot = true;
    }

    /// <summary>Builds the board, shows it and runs until every cell has set up its stored item, calling <paramref name="everyFrame"/> after each frame.</summary>
    public GamePanel ShowBoard(Action? everyFrame = null)
    {
        // Clients are initialised before the board exists, so they are ready when the panel is
        // enabled.
        Clients.Init();
        var root = GameObject.CreateInactive("GamePanel");
        var tiles = new GameObject("TableTiles", root.Transform);
        for (var id = 0; id < CellPanelController.CellsCount; id++)
        {
            // Each cell stays inactive until its collider, column and id are set, because
            // components wake on activation and would otherwise see unset fields.
            var cell = GameObject.CreateInactive($"Cell{id}", tiles.Transform);
            cell.Tag = CellPanel.CellTag;
            cell.Transform.LocalPosition = CellPosition(id);
            var collider = cell.AddComponent<BoxCollider2D>();
            // A cell is 1 wide and its neighbour's centre is 1.5 away, which leaves a gap of 0.5,
            // so the trigger areas of two cells do not overlap.
            collider.Size = Vector2.One;
            collider.IsTrigger = true;
            var panel = cell.AddComponent<CellPanel>();
            panel.boxCollider2D = collider;
            panel.column = id % GamePanel.Columns;
            panel.id = id;
            cell.SetActive(true);
        }
        // Added after all the cells, while the root is still inactive, so the panel finds its
        // complete set of children when it wakes.
        Board = root.AddComponent<GamePanel>();
        root.SetActive(true);
        Host.RunFrame();
        Container.Resolve<GamePanelController>().Enable();
        // Covers the frame just run; later calls come from the wait below, which invokes the
        // callback at each check of its condition.
        everyFrame?.Invoke();
        Host.RunUntil(() =>
        {
            everyFrame?.Invoke();
            // Both parts are needed: the count shows that every cell has reported in, and the flag
            // that no loading is still under way.
            return CellPanelController.InitializedCellsCount >= CellPanelController.CellsCount && !CellPanelController.IsLoading;
        });
        return Board;
    }

    /// <summary>
    /// The integer division picks the row before the spacing is applied. With 4 columns, cell 6 is
    /// in column 2 and row 1, at (3, -1.5, 0); the last cell, 30, is in column 2 and row 7, at (3,
    /// -10.5, 0).
    /// </summary>
    public static Vector3 CellPosition(int id) => new(id % GamePanel.Columns * Spacing, -(id / GamePanel.Columns) * Spacing, 0f);

    /// <summary>
    /// Looks only at direct children of the cell and passes over inactive ones, so a hidden item
    /// counts as no item and the result is null.
    /// </summary>
    public T? ItemOn<T>(int cellId) where T : Component =>
        Cell(cellId).Transform.Children.Select(c => c.GameObject.GetComponent<T>()).FirstOrDefault(c => c is not null && c.GameObject.ActiveSelf);

    /// <summary>Puts an item over a cell and lets the physics find its contacts.</summary>
    public void HoldOver(Component item, int cellId)
    {
        // Sets a world position from a cell's local one; the two agree because ShowBoard leaves
        // the parents of the cells at the origin. The item is not reparented, so ItemOn does not
        // report it for this cell merely because it hovers there.
        item.Transform.Position = CellPosition(cellId);
        Host.RunFrames(3);
    }

    public void Await(Task task)
    {
        // Runs frames instead of blocking, since the task may need them to finish. GetResult then
        // rethrows a failure as the original exception.
        Host.RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task)
    {
        Host.RunUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>A seat's presenter, with a walk to the seat of one second and a walk away of half a second.</summary>
    public OrderContainerPanel SeatPresenter(int seat = 0, Order layout = Order.Horizontal)
    {
        // Built inactive so that both clips, the seat number and the layout are in place before
        // the presenter wakes; the frame after activation lets it start up.
        var root = GameObject.CreateInactive("OrderContainer" + seat);
        var moving = root.AddComponent<Cobbleton.Engine.Animation.Animation>();
        // The presenter finds its clips by these names. They carry only a length, which is enough
        // to time the walk.
        moving.AddClip(new AnimationClip { Name = OrderContainerPanel.MoveToChairClip, Length = 1f });
        moving.AddClip(new AnimationClip { Name = OrderContainerPanel.MoveFromChairClip, Length = 0.5f });
        var panel = root.AddComponent<OrderContainerPanel>();
        panel.customerId = seat;
        panel.order = layout;
        panel.movingAnimation = moving;
        root.SetActive(true);
        Host.RunFrame();
        return panel;
    }

    public void Dispose() => Host.Dispose();
}
