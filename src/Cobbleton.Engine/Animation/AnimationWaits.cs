using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Animation;

/// <summary>
/// Awaitable waits on clips and states, tested once a frame when the world's frame waits complete. A cancelled
/// token ends the wait at its next test, not inside the cancelling call, so that code which cancels an older wait
/// and starts a new animation is not interrupted by the older wait's continuation.
/// </summary>
public static class AnimationWaits
{
    /// <summary>Completes with true once <paramref name="playing"/> is false, or with false when the token is cancelled first.</summary>
    public static async Task<bool> WhileAsync(World world, Func<bool> playing, CancellationToken token = default)
    {
        while (playing())
        {
            if (token.IsCancellationRequested)
                return false;
            await world.Frames.NextFrame();
        }
        return true;
    }
}
