/*
 * Decides which items merge and turns a product id or a stored record into a view on the board. A
 * merge looks up the next product and, by its kind, builds a food item or a generator; the caller
 * must already have removed the two old records and returned their views. New items get their
 * record stored and saved before the view is awaited, while restored items reuse the record they
 * are given. Views come from pools owned here, and static lists of views are shared until the
 * current world changes.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Gameplay.Board;
using Cobbleton.Game.Gameplay.Clients;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Money;
using Cobbleton.Game.Gameplay.Orders;
using Cobbleton.Game.Gameplay.Seats;
using Cobbleton.Game.Gameplay.State;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>
/// The merge rule and the board's item views: merges, new and restored items through the pools, and the conveyor
/// containers' records. Every change of the document is saved before the next wait.
/// </summary>
public sealed partial class MergeManager(ProductsConfig productsConfig, PlayerDataStorageDataField player, IStorageDataService storage, GameConfig gameConfig)
{
    private static List<FoodPanel>? s_panels;
    private static List<FoodGeneratorPanel>? s_panelsGenerators;
    /// <summary>
    /// The world the two lists were filled in; SameRun compares it with the current one to know
    /// when they are stale.
    /// </summary>
    private static World? s_world;

    private readonly ProductPanelsPool _productPanelsPool = new(gameConfig);
    private readonly ItemsBuilder _itemsBuilder = new(gameConfig);
    private readonly DollarsPanelsPool _dollarsPanelsPool = new();
    private readonly CharacterPool _characterPool = new();
    private readonly OrderPanelsPool _orderPanelsPool = new();
    private ClientsManager? _clientsManager;

    /// <summary>The food item views the tutorial guidance switches; none until the first is listed.</summary>
    public static List<FoodPanel>? _panels => SameRun() ? s_panels : null;

    /// <summary>The generator views the tutorial guidance switches; none until the first is listed.</summary>
    public static List<FoodGeneratorPanel>? _panelsGenerators => SameRun() ? s_panelsGenerators : null;

    public DollarsPanelsPool DollarsPanelsPool => _dollarsPanelsPool;

    public CharacterPool CharacterPool => _characterPool;

    public OrderPanelsPool OrderPanelsPool => _orderPanelsPool;

    /// <summary>
    /// While no data is loaded, each read gives a new, empty config, so nothing written to it would
    /// last.
    /// </summary>
    private ProductsConfigData Config => productsConfig.Data ?? new ProductsConfigData();

    private PlayerData Player => player.Value;

    private ClientsManager ClientsManager => _clientsManager ??= MainApp.Resolve<ClientsManager>();

    /// <summary>
    /// Two items merge only if they are the same product and that product is not in its finished
    /// state: 5 on 5 merges when 5 is unfinished, 5 on 6 never does.
    /// </summary>
    public bool IsProductCanBeMerged(int productId, int otherProductId) =>
        productId == otherProductId && !Config.GetProductData(productId).finishedState;

    public bool CanBeDeleted(int productId) => !Config.GetProductData(productId).productForFoodGenerator;

    public async Task MergeProducts(int productId, Transform parent)
    {
        var next = Config.GetProductData(productId).nextStateProductId;
        // The kind of the result, not of the merged product, picks the branch below, so two food
        // items can become a generator.
        var kind = Config.GetProductData(next).mergedItemType;
        var data = Player;
        if (productId == TutorialProducts.FirstPart)
        {
            // The same product is merged twice here: the first merge sets the first flag, the
            // second sets the second, and further merges change neither. The flags are written out
            // by the save that follows when the new item's record is stored.
            if (!data.isGeneratorDrinkFirstPartMerged)
                data.isGeneratorDrinkFirstPartMerged = true;
            else if (!data.isGeneratorDrinkSecondPartMerged)
                data.isGeneratorDrinkSecondPartMerged = true;
        }
        else if (productId == TutorialProducts.ThirdPart)
        {
            data.isGeneratorDrinkThird1PartMerged = true;
            data.isDrinkGeneratorMerged = true;
        }
        var cell = parent.GameObject.GetComponent<CellPanel>();
        if (kind == MergedItemType.Food)
        {
            var item = await LoadNewFoodPanelAsync(next, parent, withReset: true);
            // Returning the two merged views switched their cells' colliders back on, so the
            // target cell must be closed again now that it holds the result.
            cell?.DisableBoxCollider();
            item.SetSelected(true);
            item.PlayMergeAnimation();
            ClientsManager.BlockOtherProducts(fromStorage: false);
            return;
        }
        var generator = Config.GetFoodGeneratorData(next);
        // A new generator starts full: foodCount takes the configured full amount and seconds the
        // configured restart time. Without a cell the id falls back to 0.
        var record = new FoodStorageData
        {
            mergedItemType = MergedItemType.FoodGenerator,
            foodId = generator.foodGeneratorId,
            foodCount = generator.fullProductsAmount,
            seconds = generator.nSecondsToRestart,
            cellId = cell?.Id ?? 0,
        };
        // The record is stored and the cell closed before the view is awaited, so during loading
        // the generator is already saved and its cell is not offered as free.
        data.AddStorageData(data.currentLocation, record);
        Save();
        cell?.DisableBoxCollider();
        var view = await _itemsBuilder.GetProductPanelAsync(WithRecord(generator, record), parent);
        Generators().Add(view);
        view.SetSelected(true);
        ClientsManager.BlockOtherProducts(fromStorage: false);
    }

    public async Task<FoodPanel> LoadNewFoodPanelAsync(int id, Transform? parent, bool withReset)
    {
        var product = Config.GetProductData(id);
        var record = new FoodStorageData { mergedItemType = MergedItemType.Food, foodId = product.productId };
        // Only a board cell gets a stored record; a conveyor container restoring its item keeps it in memory.
        if (parent?.GameObject.GetComponent<CellPanel>() is { } cell)
        {
            record.cellId = cell.Id;
            Player.AddStorageData(Player.currentLocation, record);
            Save();
        }
        var view = await _productPanelsPool.GetProductPanelAsync(WithRecord(product, record), parent, withReset);
        // New items are listed until the first client tutorial has been shown; restored items
        // follow a different flag, isDrinkGeneratorMoneyGot.
        if (!Player.isFirstClientTutorialShowed)
            Panels().Add(view);
        return view;
    }

    public async Task LoadFoodPanelFromStorage(FoodStorageData record, Transform parent)
    {
        // The kind decides how foodId is read: as a product id for food, otherwise as a generator
        // id. The record is passed on unchanged, so nothing is saved, and the cell's collider is
        // left to the caller.
        if (record.mergedItemType == MergedItemType.Food)
        {
            var view = await _productPanelsPool.GetProductPanelAsync(WithRecord(Config.GetProductData(record.foodId), record), parent, withReset: true);
            if (!Player.isDrinkGeneratorMoneyGot)
            {
                Panels().Add(view);
                // Until the drink generator's money has been taken, a restored item is listed with
                // its collider off, so it cannot be pressed until something switches it on again.
                view.DisableBoxCollider();
            }
            return;
        }
        var generator = await _itemsBuilder.GetProductPanelAsync(WithRecord(Config.GetFoodGeneratorData(record.foodId), record), parent);
        if (!Player.isDrinkGeneratorMoneyGot)
        {
            Generators().Add(generator);
            generator.DisableBoxCollider();
        }
    }

    /// <summary>Frees the item's cell and parks the view; the caller has removed its record.</summary>
    public void ReturnPanel(FoodPanel view)
    {
        // The cell is read before the pool takes the view, as parking may detach the view from it.
        view.Cell?.EnableBoxCollider();
        _productPanelsPool.ReturnPanel(view);
    }

    public void SetClientStatus(ClientData client, ClientStatus status)
    {
        client.clientStatus = status;
        Save();
    }

    /// <summary>
    /// Copies the config entry so that each view has its own record; setting it on the shared entry
    /// would give items of the same product one record. The record itself is not copied, so a
    /// cellId changed through the view changes the caller's record too.
    /// </summary>
    private static ProductData WithRecord(ProductData product, FoodStorageData record) => new()
    {
        mergedItemType = product.mergedItemType,
        productForFoodGenerator = product.productForFoodGenerator,
        productId = product.productId,
        nextStateProductId = product.nextStateProductId,
        finishedState = product.finishedState,
        FoodStorageData = record,
    };

    private static FoodGeneratorData WithRecord(FoodGeneratorData generator, FoodStorageData record) => new()
    {
        foodGeneratorId = generator.foodGeneratorId,
        nSecondsToRestart = generator.nSecondsToRestart,
        mSecondsToRestart = generator.mSecondsToRestart,
        fullProductsAmount = generator.fullProductsAmount,
        generatorProducts = generator.generatorProducts,
        probabilities = generator.probabilities,
        FoodStorageData = record,
    };

    private static List<FoodPanel> Panels()
    {
        // Called for its effect: it drops lists of an earlier world before one is reused or
        // created.
        SameRun();
        return s_panels ??= new List<FoodPanel>();
    }

    private static List<FoodGeneratorPanel> Generators()
    {
        SameRun();
        return s_panelsGenerators ??= new List<FoodGeneratorPanel>();
    }

    /// <summary>The shared lists belong to one run; a new world starts without them.</summary>
    private static bool SameRun()
    {
        if (s_world == World.Current)
            return true;
        s_world = World.Current;
        s_panels = null;
        s_panelsGenerators = null;
        return true;
    }

    private void Save() => storage.Save(player);
}
