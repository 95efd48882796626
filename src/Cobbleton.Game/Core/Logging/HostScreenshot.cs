using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Time;

namespace Cobbleton.Game.Core.Logging;

/// <summary>
/// The screenshot through the host's screen capture, a frame after the call so the frame is complete. The debug
/// console, from which the mail is usually sent, is taken off the screen for the capture: the picture is of the game.
/// </summary>
public sealed class HostScreenshot(Func<IDebugConsolePanel?> consolePanel) : ISessionScreenshot
{
    public static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(5);

    public async Task<string> Take(string path)
    {
        var world = World.Current;
        var panel = consolePanel();
        panel?.HidePanel();
        await world.Frames.NextFrame();
        var captured = false;
        try
        {
            captured = await world.Host.Capture.CaptureAsync(path);
        }
        catch (Exception e)
        {
            Log.Error("Cant save screenshot: " + e.Message);
        }
        await world.Frames.NextFrame();
        panel?.ShowPanel();
        // A capture that reported failure writes nothing, so there is no file to wait for.
        var until = AppTimeAdapter.UtcNow + MaxWait;
        while (captured && !File.Exists(path) && AppTimeAdapter.UtcNow < until)
            await world.Frames.NextFrame();
        Log.Info("ScreenShot done");
        return path;
    }
}
