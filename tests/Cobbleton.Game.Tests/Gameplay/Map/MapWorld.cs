using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Physics;
using Cobbleton.Engine.Rendering;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.States;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Gameplay.Cameras;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Map;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.Tests.Gameplay.Board;

namespace Cobbleton.Game.Tests.Gameplay.Map;

/// <summary>
/// The gameplay world with a mall map built in code: the cameras' container with a map camera looking at the
/// origin, and one building per place, Cluckery left of the centre and Brewhaven right of it. Brewhaven costs 100.
/// </summary>
public sealed class MapWorld : IDisposable
{
    public static readonly Vector2 CluckeryPixel = new(100, 300);
    public static readonly Vector2 BrewhavenPixel = new(300, 300);

    private static bool _eventKindsRegistered;

    public MapWorld(int dollars = 0, float fullPrice = 100, bool firstRun = false, string? contentFolder = null)
    {
        LocationInteractablePanelController.ResetRun();
        Game = new BoardWorld(contentFolder);
        if (!_eventKindsRegistered)
        {
            SysEventsReg.Register();
            _eventKindsRegistered = true;
        }
        // A fresh bus that carries the seconds' ticks to the buildings (Tick) and nothing of earlier worlds.
        EventSystem.Erase();
        EventSystem.Create();
        var config = Game.Container.Resolve<LocationsConfig>();
        config.Data = new LocationsConfigData
        {
            inactivityOnMapMaxTimeSec = 5,
            locations = new List<LocationData>
            {
                new() { locationType = LocationType.Cluckery, cameraPosition = new Vector3(0, 5, -10) },
                new() { locationType = LocationType.Brewhaven, cameraPosition = new Vector3(0, 5, -10), fullPrice = fullPrice },
            },
        };
        Game.Container.Bind<IStatesService>().ToInstance(States).Single();
        Dollars.Value = dollars;
        // A first run's document has no places yet: the map itself makes them.
        if (!firstRun)
            Player.GetLocationData(LocationType.Cluckery);
    }

    public BoardWorld Game { get; }

    public RecordingStates States { get; } = new();

    public Dollars Dollars => Game.Container.Resolve<Dollars>();

    public PlayerData Player => Game.Player;

    public CamerasContainerController Cameras => Game.Container.Resolve<CamerasContainerController>();

    public CameraMover? Mover { get; private set; }

    public Camera? MapCamera { get; private set; }

    public CafeData Brewhaven => Player.GetLocationData(LocationType.Brewhaven);

    public LocationInteractablePanel? Cluckery { get; private set; }

    public LocationInteractablePanel? BrewhavenPanel { get; private set; }

    /// <summary>Lays out the cameras' container and the map with its two buildings, the map shown.</summary>
    public void BuildMap()
    {
        var map = BuildCameras();
        Cluckery = Building(map, LocationType.Cluckery, CluckeryPixel);
        BrewhavenPanel = Building(map, LocationType.Brewhaven, BrewhavenPixel);
        ShowMap(map);
    }

    /// <summary>Lays out the cameras' container and the shipped map (the world's content must be the shipped one).</summary>
    public void BuildShippedMap()
    {
        var holder = BuildCameras();
        var map = Game.Host.World.Get<Cobbleton.Engine.Assets.AssetRegistry>().Load<Cobbleton.Engine.Content.Template>("Map/MallMap").Instantiate(holder.Transform);
        var buildings = map.GetComponentsInChildren<LocationInteractablePanel>(includeInactive: true).ToList();
        Cluckery = buildings.Single(b => b.locationType == LocationType.Cluckery);
        BrewhavenPanel = buildings.Single(b => b.locationType == LocationType.Brewhaven);
        ShowMap(holder);
    }

    private GameObject BuildCameras()
    {
        var root = GameObject.CreateInactive("CamerasContainer");
        var camera = new GameObject("MetaCamera", root.Transform);
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0, 5, -10);
        MapCamera = camera.AddComponent<Camera>();
        Mover = camera.AddComponent<CameraMover>();
        var container = root.AddComponent<CamerasContainer>();
        container.metaCamera = MapCamera;
        container.cameraMover = Mover;
        root.SetActive(true);
        var map = GameObject.CreateInactive("MapPanel");
        return map;
    }

    private void ShowMap(GameObject map)
    {
        if (map.GetComponentInChildren<MapPanel>(includeInactive: true) is null)
            map.AddComponent<MapPanel>();
        map.SetActive(true);
        Game.Host.RunFrame();
        Game.Container.Resolve<MapPanelController>().Enable();
        Game.Host.RunFrame();
    }

    private LocationInteractablePanel Building(GameObject map, LocationType type, Vector2 pixel)
    {
        var building = GameObject.CreateInactive(type.ToString(), map.Transform);
        building.Transform.Position = MapCamera!.ScreenToWorld(pixel) with { Z = 0 };
        building.AddComponent<BoxCollider2D>().Size = new Vector2(1.5f, 1.5f);
        var panel = building.AddComponent<LocationInteractablePanel>();
        panel.locationType = type;
        panel.handObject = new GameObject("Hand", building.Transform);
        panel.handObject.SetActive(false);
        building.SetActive(true);
        return panel;
    }

    /// <summary>One second of the game's clock as the buildings hear it.</summary>
    public void Tick()
    {
        EventSystem.Raise(new EventSecondsUpdate());
        Game.Host.RunFrame();
    }

    public bool HandShown(LocationInteractablePanel panel) => panel.handObject!.ActiveSelf;

    public void Dispose() => Game.Dispose();
}
