using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.States;

namespace Cobbleton.Game.Flow.Background;

/// <summary>
/// Asked to start background music when loading begins and after the first transition. The game has no music
/// (no screen lets the player turn it off), so a call only renews the cancellation of the music loop.
/// </summary>
public sealed class BackgroundMusicController
{
    /// <summary>Seconds between two music tracks.</summary>
    public const float MusicSwitchingTime = 3f;

    private CancellationTokenSource? _cancellation;
    private bool _isPlaying;

    public BackgroundMusicController(IStatesService statesService) => statesService.TransitionCompleted += OnStatesChanged;

    public void OnStatesChanged(IAppState state)
    {
        if (_isPlaying)
            return;
        _isPlaying = true;
        _ = PlayBackgroundMusic();
    }

    public Task PlayBackgroundMusic()
    {
        _cancellation?.Cancel();
        _cancellation = new CancellationTokenSource();
        return Task.CompletedTask;
    }

    /// <summary>The music loop: it waits between tracks until cancelled, and plays nothing.</summary>
    public async Task BackgroundMusicLoop(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            await TaskUtils.NextFrame(token);
            if (token.IsCancellationRequested)
                return;
            await TaskUtils.WaitForSeconds(MusicSwitchingTime, token);
        }
    }
}
