using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Core.Commands;

/// <summary>The asynchronous waits the whole game uses; each honours a cancellation token and ends normally when it is cancelled.</summary>
public static class TaskUtils
{
    /// <summary>Completes after <paramref name="sec"/> seconds of real time, unaffected by the time scale.</summary>
    public static async Task WaitForSeconds(float sec, CancellationToken token = default)
    {
        var delay = World.Current.Frames.RealDelay(sec, token);
        try
        {
            await delay;
        }
        catch (OperationCanceledException)
        {
            Log.Info($"Task was canceled: delay of {sec.ToString(System.Globalization.CultureInfo.InvariantCulture)} s");
        }
    }

    /// <summary>Completes once <paramref name="predicate"/> is false, tested at once and then once a frame.</summary>
    public static async Task WaitWhile(Func<bool> predicate, CancellationToken token = default)
    {
        while (predicate() && !token.IsCancellationRequested)
        {
            await World.Current.Frames.NextFrameWait(token);
            // Cancelled while waiting: done, without asking the predicate again.
            if (token.IsCancellationRequested)
                return;
        }
    }

    /// <summary>Completes once <paramref name="predicate"/> is true, tested at once and then once a frame.</summary>
    public static Task WaitUntil(Func<bool> predicate, CancellationToken token = default) => WaitWhile(() => !predicate(), token);

    /// <summary>Waits one frame; a cancelled token ends the wait normally. The wait is pooled: await it once, at once.</summary>
    public static ValueTask NextFrame(CancellationToken token = default) => World.Current.Frames.NextFrameWait(token);
}
