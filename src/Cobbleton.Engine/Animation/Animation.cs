using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Animation;

/// <summary>
/// Plays named clips on its object, one at a time. A clip reports playing from the moment it is played, and never
/// while the object is inactive: deactivation stops it. With <see cref="PlayAutomatically"/>
/// and a <see cref="DefaultClip"/>, that clip starts each time the object becomes active. Playing a clip starts it
/// from the beginning.
/// </summary>
public sealed class Animation : Component, IAnimated
{
    private readonly ClipBindings _bindings = new();
    private readonly ClipPlayback _playback = new();

    public List<AnimationClip> Clips { get; set; } = new();

    /// <summary>The clip that <see cref="Play()"/> plays and that plays on activation; empty: none plays by itself, and Play() plays the first.</summary>
    public string DefaultClip { get; set; } = "";

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Rate of play: 1 is normal, 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Whether clips move with real time, ignoring the time scale.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Whether any clip is playing.</summary>
    public bool IsPlayingAny => IsActiveAndEnabled && _playback.Running;

    /// <summary>Seconds into the clip playing.</summary>
    public float Time => IsPlayingAny ? _playback.Time : 0f;

    public bool IsPlaying(string name) => IsPlayingAny && _playback.Clip?.Name == name;

    public AnimationClip? GetClip(string name)
    {
        foreach (var clip in Clips)
            if (clip.Name == name)
                return clip;
        return null;
    }

    public bool HasClip(string name) => GetClip(name) is not null;

    public void AddClip(AnimationClip clip) => Clips.Add(clip);

    /// <summary>Plays the default clip; false when there is none or the object is inactive.</summary>
    public bool Play() => DefaultClipOrFirst() is { } clip && Play(clip);

    /// <summary>Plays the named clip from its start; false when the object is inactive or has no such clip (which is logged).</summary>
    public bool Play(string name)
    {
        var clip = GetClip(name);
        if (clip is not null)
            return Play(clip);
        GameObject.World.Log.Warning($"'{GameObject.Name}' has no clip '{name}' to play.");
        return false;
    }

    /// <summary>Plays the named clip and completes when it has stopped playing: true, or false when the token was cancelled first.</summary>
    public Task<bool> PlayAsync(string name, CancellationToken token = default)
    {
        Play(name);
        return WaitAsync(name, token);
    }

    /// <summary>Completes when the named clip is not playing (at once when it is not playing now).</summary>
    public Task<bool> WaitAsync(string name, CancellationToken token = default) =>
        AnimationWaits.WhileAsync(GameObject.World, () => IsPlaying(name), token);

    /// <summary>Stops the clip playing; the pose stays as it was.</summary>
    public void Stop() => _playback.Stop();

    /// <summary>Stops the named clip if it is the one playing.</summary>
    public void Stop(string name)
    {
        if (_playback.Clip?.Name == name)
            _playback.Stop();
    }

    /// <summary>Resolves the clips' targets again at their next play, after children or components were added.</summary>
    public void Rebind() => _bindings.Clear();

    void IAnimated.Tick(float deltaTime, float unscaledDeltaTime) =>
        _playback.Advance((UseUnscaledTime ? unscaledDeltaTime : deltaTime) * Math.Max(0f, Speed), GameObject.World.Time.FrameCount);

    protected internal override void OnEnable()
    {
        GameObject.World.Get<AnimationSystem>().Register(this);
        if (PlayAutomatically && DefaultClip.Length > 0)
            Play(DefaultClip);
    }

    protected internal override void OnDisable()
    {
        _playback.Stop();
        GameObject.World.Get<AnimationSystem>().Unregister(this);
    }

    private bool Play(AnimationClip clip)
    {
        if (!IsActiveAndEnabled)
            return false;
        _playback.Start(_bindings.For(clip, GameObject), 0f, GameObject.World.Time.FrameCount);
        return true;
    }

    private AnimationClip? DefaultClipOrFirst() =>
        DefaultClip.Length > 0 ? GetClip(DefaultClip) : Clips.Count > 0 ? Clips[0] : null;
}
