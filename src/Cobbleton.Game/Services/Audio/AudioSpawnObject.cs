using System.Diagnostics.CodeAnalysis;
using Cobbleton.Engine.Audio;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Pools;

namespace Cobbleton.Game.Services.Audio;

/// <summary>A pooled player: a scene object of its own with one audio source, for one playback at a time.</summary>
public class AudioSpawnObject : ISpawnObject
{
    /// <summary>Volume units per second of a fade: a full fade takes half a second.</summary>
    public const float VolumeSpeed = 2f;

    private GameObject _soundContainer;
    private AudioSource _source;
    private CancellationTokenSource? _cts;
    private bool _isPlaying;

    // Nothing pauses a player yet; a paused one would count as still playing.
    private bool _isPaused;

    public AudioSpawnObject() => CreateContainer();

    public AudioSource Source => _source;

    public bool IsPlaying => _isPlaying;

    public void Init(AudioClip clip, AudioMixerGroup mixerGroup, bool loop)
    {
        if (_isPlaying)
            Log.Error("Sound is already playing: " + (_source.Clip?.Name ?? ""));
        EnsureContainer();
        _soundContainer.SetActive(true);
        if (_source.Clip is { } held && held != clip)
            ClipHolds.Give(held);
        if (_source.Clip != clip)
            ClipHolds.Take(clip);
        _source.Volume = 1f;
        _source.Clip = clip;
        _source.OutputAudioMixerGroup = mixerGroup;
        _source.Loop = loop;
        _source.Stop();
    }

    /// <summary>One playback; a looping one is left playing until someone stops it.</summary>
    public async Task PlayAsync()
    {
        var playback = Begin();
        if (_source.Loop)
            return;
        await TaskUtils.WaitForSeconds(_source.Clip?.Length ?? 0f, playback.Token);
        StopIfStill(playback);
    }

    /// <summary>Plays until the clip ends or <paramref name="token"/> is cancelled, then fades out and goes back to the pool.</summary>
    public async Task PlayAwaitable(CancellationToken token)
    {
        var playback = Begin();
        while ((_source.IsPlaying || _isPaused) && !token.IsCancellationRequested && !playback.IsCancellationRequested)
            await TaskUtils.NextFrame(token);
        if (token.IsCancellationRequested)
            await SetVolumeSmoothly(_source.Volume, 0f, playback.Token);
        // A looping player returns too once cancelled: nothing else would ever return it.
        StopIfStill(playback);
    }

    /// <summary>Back to the pool, when playing.</summary>
    public void Stop()
    {
        if (_isPlaying)
            AudioObjectPool.Return(this);
    }

    public virtual void SetParent(Transform parent)
    {
        EnsureContainer();
        _soundContainer.Transform.SetParent(parent);
    }

    public virtual void Return()
    {
        if (!_source.IsDestroyed)
        {
            _source.Stop();
            if (_source.Clip is { } clip)
            {
                _source.Clip = null;
                ClipHolds.Give(clip);
            }
        }
        _cts?.Cancel();
        _isPlaying = false;
        if (!_soundContainer.IsDestroyed)
            _soundContainer.SetActive(false);
    }

    public virtual void Rent() { }

    private CancellationTokenSource Begin()
    {
        _cts = new CancellationTokenSource();
        _source.Play();
        _isPlaying = true;
        _isPaused = false;
        return _cts;
    }

    /// <summary>A playback that was already returned (and perhaps rented again) must not return the next one.</summary>
    private void StopIfStill(CancellationTokenSource playback)
    {
        if (_cts == playback)
            Stop();
    }

    private async Task SetVolumeSmoothly(float from, float to, CancellationToken token)
    {
        var volume = from;
        _source.Volume = volume;
        while (volume != to && !token.IsCancellationRequested)
        {
            var step = World.Current.Time.UnscaledDeltaTime * VolumeSpeed;
            volume = volume > to ? MathF.Max(to, volume - step) : MathF.Min(to, volume + step);
            _source.Volume = volume;
            await TaskUtils.NextFrame();
        }
    }

    /// <summary>The pool outlives a run; a player whose object went with an earlier world gets a new one.</summary>
    private void EnsureContainer()
    {
        if (!_soundContainer.IsDestroyed && _soundContainer.World == World.Current)
            return;
        CreateContainer();
        _isPlaying = false;
    }

    [MemberNotNull(nameof(_soundContainer), nameof(_source))]
    private void CreateContainer()
    {
        _soundContainer = new GameObject(nameof(AudioSpawnObject));
        _source = _soundContainer.AddComponent<AudioSource>();
        _source.PlayOnAwake = false;
    }
}
