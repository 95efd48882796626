/*
 * Fills the bus's list of listener interfaces, which Subscribe matches listeners against, so this
 * must run before the first Subscribe. A new kind needs its own line here or another Register
 * call; without one its listeners are not entered and raising it reaches nobody.
 */
using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Core.Events;

/// <summary>Registers the built-in event kinds with the bus at the first start-up stage.</summary>
public static class SysEventsReg
{
    [StartupHook(StartupStage.SubsystemRegistration)]
    public static void Register()
    {
        EventSystem.Register<IEventListener<EventUpdate>>();
        EventSystem.Register<IEventListener<EventFixedUpdate>>();
        EventSystem.Register<IEventListener<EventLateUpdate>>();
        EventSystem.Register<IEventListener<EventSecondsUpdate>>();
        EventSystem.Register<IEventListener<EventOnApplicationFocus>>();
        EventSystem.Register<IEventListener<EventOnApplicationPause>>();
        EventSystem.Register<IEventListener<EventOnApplicationExit>>();
        EventSystem.Register<IEventListener<EventBlockInput>>();
        EventSystem.Register<IEventListener<EventOnClick>>();
    }
}
