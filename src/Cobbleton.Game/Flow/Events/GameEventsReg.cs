using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Events;

namespace Cobbleton.Game.Flow.Events;

/// <summary>Registers the game's event kinds with the bus at the first start-up stage.</summary>
public static class GameEventsReg
{
    [StartupHook(StartupStage.SubsystemRegistration)]
    public static void Register()
    {
        EventSystem.Register<IEventListener<EventDataTrackingResult>>();
        EventSystem.Register<IEventListener<EventBallTriggeredEvent>>();
        EventSystem.Register<IEventListener<InputEventOnMainPage>>();
        EventSystem.Register<IEventListener<BonusPopups.BonusPopupOnBackgroundUpdate>>();
    }
}
