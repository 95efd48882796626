using Cobbleton.Engine.Core;

namespace Cobbleton.Desktop.Demo;

/// <summary>Writes the focus and pause changes the game hears to the log, so they can be checked from outside.</summary>
internal sealed class DemoLifecycleLog : Component
{
    protected override void OnApplicationFocus(bool hasFocus) => GameObject.World.Log.Info(hasFocus ? "Demo: focus gained" : "Demo: focus lost");

    protected override void OnApplicationPause(bool paused) => GameObject.World.Log.Info(paused ? "Demo: paused" : "Demo: resumed");

    protected override void OnApplicationQuit() => GameObject.World.Log.Info("Demo: quitting");
}
