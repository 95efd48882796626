using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Audio;

/// <summary>
/// Plays a clip through a mixer group. Like every behaviour it stops when its
/// object is deactivated or destroyed; with <see cref="PlayOnAwake"/> it starts again each time it is enabled.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private AudioVoice? _main;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private float _startTime;

    /// <summary>The clip. Changing it stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value == _clip)
                return;
            if (_main is not null)
                AudioSystem.Stop(this);
            _clip = value;
        }
    }

    /// <summary>Where the sound goes; none sends it straight to the output.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>Linear level in [0, 1], on top of the group's decibels.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed in [0, 3]; it raises the tone and shortens the clip alike.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f);
    }

    /// <summary>Whether the clip starts over at its end. Switched off while looping, it ends after the current pass.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop && !value)
                _main?.FoldIntoClip();
            _loop = value;
        }
    }

    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The clip is sounding.</summary>
    public bool IsPlaying => _main is not null;

    /// <summary>Seconds into the clip. Set before <see cref="Play"/> to start there.</summary>
    public float Time
    {
        get => _main is null ? _startTime : (float)((_loop ? _main.Elapsed % _main.Clip.FrameCount : _main.Elapsed) / AudioSystem.SampleRate);
        set
        {
            var seconds = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, _clip?.Length ?? 0f);
            if (_main is null)
                _startTime = seconds;
            else
                _main.Elapsed = _main.RenderPosition = seconds * (double)AudioSystem.SampleRate;
        }
    }

    private AudioSystem AudioSystem => GameObject.World.Get<AudioSystem>();

    /// <summary>Starts the clip from the beginning (or from a <see cref="Time"/> set before), stopping it if it played.</summary>
    public void Play()
    {
        if (!CanPlay(_clip, nameof(Play)))
            return;
        if (_main is not null)
            AudioSystem.Stop(this);
        _main = AudioSystem.Start(this, _clip!, _startTime);
        _startTime = 0f;
    }

    /// <summary>Ends the clip.</summary>
    public void Stop()
    {
        if (_main is not null)
            AudioSystem.Stop(this);
    }

    internal void OnVoiceEnded(AudioVoice voice)
    {
        if (voice == _main)
            _main = null;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && _clip is not null)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    private bool CanPlay(AudioClip? clip, string what)
    {
        if (clip is null)
            return false;
        if (IsActiveAndEnabled)
            return true;
        GameObject.World.Log.Warning($"{what} on the audio source of '{Name}' ignored: the source is disabled or its object inactive.");
        return false;
    }
}
