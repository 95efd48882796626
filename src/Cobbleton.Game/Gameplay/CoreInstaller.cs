/*
 * Registers the merge gameplay with the dependency container in two steps: the objects that run
 * the game, and the stored fields they read and save. Views are not constructed with these objects
 * but look them up: the belt calls MainApp.Resolve for MergeManager and GamePanelController on
 * first use, so a dropped binding shows up only when that code runs, not at compile time.
 */
using Cobbleton.Game.Core.Features;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Flow.Pages;
using Cobbleton.Game.UI;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.Gameplay.Board;
using Cobbleton.Game.Gameplay.Cameras;
using Cobbleton.Game.Gameplay.Clients;
using Cobbleton.Game.Gameplay.Conveyor;
using Cobbleton.Game.Gameplay.Energy;
using Cobbleton.Game.Gameplay.Hud;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.Gameplay.Level;
using Cobbleton.Game.Gameplay.LevelData;
using Cobbleton.Game.Gameplay.Locations;
using Cobbleton.Game.Gameplay.Map;
using Cobbleton.Game.Gameplay.Money;
using Cobbleton.Game.Gameplay.Orders;
using Cobbleton.Game.Gameplay.Seats;
using Cobbleton.Game.Gameplay.State;

namespace Cobbleton.Game.Gameplay;

/// <summary>The merge gameplay, installed last of the features.</summary>
public sealed class CoreInstaller : FeatureInstallerBase
{
    public override void InstallBindings()
    {
        // Panels that can exist several times share a factory, not a controller: PanelDollars and
        // PanelEnergy each call Create in BuildController, so two counters on screen never compete
        // for one _panel.
        Container.Bind<FoodGeneratorPanelController.Factory>().Single();
        Container.Bind<FoodPanelController.Factory>().Single();
        Container.Bind<CellPanelController.Factory>().Single();
        Container.Bind<OrderContainerPanelController.Factory>().Single();
        Container.Bind<FoodOrderPanelController.Factory>().Single();
        Container.Bind<LocationInteractablePanelController.Factory>().Single();
        Container.Bind<OrderPanelController.Factory>().Single();
        Container.Bind<DollarsOrderPanelController.Factory>().Single();
        Container.Bind<ChairPanelController.Factory>().Single();
        Container.Bind<PanelDollarsController.Factory>().Single();
        Container.Bind<PanelEnergyController.Factory>().Single();
        Container.Bind<LocationsManager>().Single();
        Container.Bind<VisabilityManager>().Single();
        // The constructor subscribes to EventUpdate, so energy refills only once this object has
        // been created. Timer listeners belong to the instance they were added to.
        Container.Bind<EnergySystem>().Single();
        Container.Bind<CamerasContainerController>().Single();
        Container.Bind<PanelNotEnoughSpaceController>().Single();
        Container.Bind<MapPanelController>().Single();
        Container.Bind<FoodGeneratorManager>().Single();
        Container.Bind<CellsManager>().Single();
        // Must be the same instance the belt attaches to; on a controller without a belt,
        // CanTakeItem returns false and sends silently do nothing.
        Container.Bind<GameConveyorPanelController>().Single();
        Container.Bind<PanelAddSeatsController>().Single();
        Container.Bind<TrashPanelController>().Single();
        Container.Bind<MergeManager>().Single();
        Container.Bind<ClientsManager>().Single();
        Container.Bind<CobbletonSystem>().Single();
        Container.Bind<LevelDataProvider>().Single();
        Container.Bind<LevelPageControllersManager>().Single();
        Container.Bind<GamePanelController>().Single();
        Container.Bind<ICoreMechanic>().To<CobbletonCoreMechanic>().Single();
        UIElementsInstaller.BindUIElement<LevelPage, LevelPageModel, LevelPageView, LevelPagePresenter, ILevelPageViewShowParams>();
    }

    public override void InstallStorageData()
    {
        StorageDataInstaller.Bind<CurrentLevel>(Container);
        StorageDataInstaller.Bind<TutorialsStorageDataField>(Container);
        // EnergySystem keeps its restore clock in this document, and the belt reads its container
        // loads and tutorial flags from it.
        StorageDataInstaller.Bind<PlayerDataStorageDataField>(Container);
        StorageDataInstaller.Bind<SeatsStorageData>(Container);
    }
}
