using Cobbleton.Engine.Scheduling;
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Assets;
using Cobbleton.Game.Core.Helpers;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Gameplay.Board;
using Cobbleton.Game.Gameplay.Clients;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.Gameplay.Conveyor;

/// <summary>
/// The belt past the seats: thirty containers on a closed path of waypoints at one speed, rebuilt at start with the
/// loads the stored table names. Where the containers stand is not stored.
/// </summary>
public sealed partial class GameConveyorPanel : Panel<GameConveyorPanelController, GameConveyorPanel>
{
    public const int maxCount = 30;
    public const string PathesName = "Pathes";
    public const string ContainerKey = "Container";

    public Transform[] conveyorPath = Array.Empty<Transform>();
    public ContainerMovement[] containers = Array.Empty<ContainerMovement>();
    public Transform? containerParent;
    public string containerTemplate = ContainerKey;
    public float initialMoveSpeed = 20f;
    public float accelerationRate = 2f;
    public float decelerationRate = 0.1f;
    public int delayBetween;

    private MergeManager? _mergeManager;
    private PlayerDataStorageDataField? _player;
    private ProductsConfig? _productsConfig;
    private PanelNotEnoughSpaceController? _notEnoughSpace;

    /// <summary>A waypoint still free for a container while they are placed.</summary>
    public readonly record struct Tr(int Index, Transform pos);

    private MergeManager MergeManager => _mergeManager ??= MainApp.Resolve<MergeManager>();

    private PlayerData Player => (_player ??= MainApp.Resolve<PlayerDataStorageDataField>()).Value;

    private ProductsConfig ProductsConfig => _productsConfig ??= MainApp.Resolve<ProductsConfig>();

    private PanelNotEnoughSpaceController NotEnoughSpace => _notEnoughSpace ??= MainApp.Resolve<PanelNotEnoughSpaceController>();

    private float ConveyorSpeed => (ProductsConfig.Data ?? new ProductsConfigData()).conveyorSpeed;

    protected override void Awake()
    {
        // A belt laid out without a path takes the children of "Pathes", last child first.
        if (conveyorPath.Length == 0 && Transform.Find(PathesName) is { } pathes)
            ResetPath(pathes);
        base.Awake();
    }

    protected override void Start() => StartBelt().Forget("Conveyor start");

    /// <summary>Fills the path from the waypoints in reverse child order and names each by its child index.</summary>
    public void ResetPath(Transform pathes)
    {
        var children = pathes.Children.ToArray();
        conveyorPath = new Transform[children.Length];
        for (var i = 0; i < children.Length; i++)
        {
            children[i].GameObject.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            conveyorPath[i] = children[children.Length - 1 - i];
        }
    }

    public void Play()
    {
        foreach (var container in containers)
            container.SetSpeed(ConveyorSpeed);
    }

    public void Stop()
    {
        foreach (var container in containers)
            container.SetSpeed(0f);
    }

    /// <summary>Free: nothing carried, and no stored record claims it (a load still being restored keeps it).</summary>
    public bool IsFree(ContainerMovement container) =>
        container.IsEmpty && (!Stored.TryGetValue(container.id, out var record) || record.conveyorStatus == ConveyorStatus.Empty);

    public bool HasFreeContainer() => containers.Any(IsFree);

    private Dictionary<int, ConveyorData> Stored => Player.GetOnConveyorProducts(Player.currentLocation);

    private async Task StartBelt()
    {
        var stored = Stored;
        var built = new ContainerMovement[maxCount];
        var free = new List<Tr>(conveyorPath.Length);
        // The closing waypoint of the loop lies on the first one; two containers placed there would ride as one.
        var places = conveyorPath.Length;
        if (places > 1 && Vector3.Distance(conveyorPath[0].Position, conveyorPath[^1].Position) < ContainerMovement.ReachedDistance)
            places--;
        for (var i = 0; i < places; i++)
            free.Add(new Tr(i, conveyorPath[i]));
        var parent = containerParent ?? Transform;
        for (var id = 0; id < maxCount; id++)
        {
            var instance = await AddressablesManager.LoadAwaitable<GameObject>(containerTemplate)
                ?? throw new InvalidOperationException($"The template \"{containerTemplate}\" could not be loaded.");
            CSharpExtensions.SetParent(instance.Transform, parent);
            var container = instance.AddComponent<ContainerMovement>();
            container.id = id;
            container.BoxCollider2D = instance.GetComponentInChildren<Cobbleton.Engine.Physics.BoxCollider2D>();
            built[id] = container;
            if (free.Count > 0)
            {
                var pick = GameObject.World.Random.Range(0, free.Count);
                instance.Transform.Position = free[pick].pos.Position;
                container.currentPathIndex = free[pick].Index;
                free.RemoveAt(pick);
            }
            if (stored.TryGetValue(id, out var record))
            {
                if (record.conveyorStatus == ConveyorStatus.Dollars)
                    container.InitContainerDollarsPanel(record.dollarsCount).Forget("Belt money restore");
                else if (record.conveyorStatus == ConveyorStatus.Food)
                    container.InitContainerObject(ProductsConfig, record.productId).Forget("Belt food restore");
            }
            container.SetConveyorPath(conveyorPath);
        }
        // The containers load one a frame; they set off together once all are placed, or the first would have
        // ridden on while the last were laid out and the spacing of the plates would be lost.
        foreach (var container in built)
            container.speed = Player.isDrinkGeneratorMoneyGot ? ConveyorSpeed : 0f;
        containers = built;
        if (Player.isDrinkGeneratorProductGot && !Player.isDrinkGeneratorMoneyGot)
            await RestoreTutorialMoney();
    }

    /// <summary>The tutorial delivery was made but its money not collected: lay it out again at the tutorial's price.</summary>
    private async Task RestoreTutorialMoney()
    {
        // The tutorial client was served and has gone; its order's price stands, not whatever client 0 holds now.
        var clients = MainApp.Resolve<ClientsDataConfig>().Data;
        var price = clients is null ? 0 : clients.GetTutorial1Order().Sum(o => o.price);
        if (MainApp.Resolve<GamePanelController>().DollarsTutorRoot is { } root)
            await MergeManager.DollarsPanelsPool.GetProductPanelAsync(price, root.Transform);
    }
}
