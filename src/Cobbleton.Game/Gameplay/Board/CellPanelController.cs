using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Gameplay.Clients;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.UI.Panels;
using Container = Cobbleton.Engine.Container;

namespace Cobbleton.Game.Gameplay.Board;

/// <summary>
/// The logic of one cell: whether it is free, and placing the cell's stored item when the cell comes alive.
/// The first cell to come alive watches until every cell is set up, then starts the tutorial guidance.
/// </summary>
public sealed class CellPanelController : PanelController<CellPanel>
{
    public const int CellsCount = 31;

    private static World? s_world;
    private static int s_initializedCellsCount;
    private static bool s_isLoading;

    private readonly MergeManager _mergeManager;
    private readonly PlayerDataStorageDataField _player;
    private readonly IStorageDataService _storage;
    private readonly ClientsManager _clientsManager;

    public CellPanelController(int column, int id, CellsManager cellsManager, MergeManager mergeManager, PlayerDataStorageDataField player, IStorageDataService storage, ClientsManager clientsManager)
    {
        Column = column;
        Id = id;
        _mergeManager = mergeManager;
        _player = player;
        _storage = storage;
        _clientsManager = clientsManager;
        cellsManager.AddCell(this);
    }

    public int Column { get; set; }

    public int Row { get; set; }

    public int Id { get; set; }

    public static bool IsLoading
    {
        get
        {
            EnsureRun();
            return s_isLoading;
        }
        set
        {
            EnsureRun();
            s_isLoading = value;
        }
    }

    /// <summary>How many cells have had their stored item set up in this run.</summary>
    public static int InitializedCellsCount
    {
        get
        {
            EnsureRun();
            return s_initializedCellsCount;
        }
    }

    /// <summary>
    /// No item view sits on the cell and no stored record claims it: a record whose view is still loading (or
    /// failed to load) keeps the cell, so a second record never lands on the same cell.
    /// </summary>
    public bool Free
    {
        get
        {
            if (_panel is null)
                return false;
            foreach (var child in _panel.Transform.Children)
                if (child.GameObject.Name is ProductPanelsPool.Key or ItemsBuilder.Key)
                    return false;
            var data = _player.Value;
            return data.GetFoodPanel(data.currentLocation, Id) is null;
        }
    }

    public override void OnSetPanel()
    {
        base.OnSetPanel();
        SetStorageData().Forget("Cell set-up");
    }

    public async Task SetStorageData()
    {
        Load().Forget("Board load watcher");
        var data = _player.Value;
        var record = data.GetFoodPanel(data.currentLocation, Id);
        _storage.Save(_player);
        if (record is null || _panel is null)
        {
            CountSetUp();
            return;
        }
        _panel.DisableBoxCollider();
        try
        {
            await _mergeManager.LoadFoodPanelFromStorage(record, _panel.Transform);
            Log.Warning($"v _initializedCellsCount {InitializedCellsCount}");
        }
        catch (Exception e)
        {
            // The cell keeps its record; counting it anyway lets the board finish loading.
            Log.Error($"The stored item of cell {Id} failed to load: {e.Message}");
        }
        CountSetUp();
    }

    public async Task Load()
    {
        if (IsLoading)
            return;
        IsLoading = true;
        while (s_initializedCellsCount < CellsCount)
        {
            Log.Warning($"v _initializedCellsCount {s_initializedCellsCount}");
            await TaskUtils.NextFrame();
        }
        _clientsManager.BlockOtherProducts(fromStorage: true);
        s_isLoading = false;
    }

    private static void CountSetUp()
    {
        EnsureRun();
        s_initializedCellsCount++;
    }

    /// <summary>The shared count and flag belong to one run: a new world starts them afresh.</summary>
    private static void EnsureRun()
    {
        if (s_world == World.Current)
            return;
        s_world = World.Current;
        s_initializedCellsCount = 0;
        s_isLoading = false;
    }

    /// <summary>Makes a cell's controller from its column and id.</summary>
    public sealed class Factory : Container.Factory<int, int, CellPanelController>;
}
