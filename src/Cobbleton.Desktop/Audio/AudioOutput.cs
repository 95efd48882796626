using SDL;

namespace Cobbleton.Desktop.Audio;

/// <summary>Fills <paramref name="buffer"/> with interleaved stereo samples and returns how many it wrote.</summary>
internal delegate int AudioRender(Span<float> buffer);

/// <summary>
/// The sound card: one SDL stream of 48 kHz stereo floats, topped up once a frame to a little ahead of what is
/// playing. Without a device (a server, a muted machine, no sound system) it stays silent and the game runs on.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    public const int SampleRate = Engine.Audio.AudioSystem.SampleRate;

    public const int Channels = Engine.Audio.AudioSystem.Channels;

    /// <summary>How much sound is kept queued: enough to ride out a slow frame, little enough to feel immediate.</summary>
    public const double QueueSeconds = 0.06;

    private readonly float[] _buffer = new float[SampleRate / 4 * Channels];
    private SDL_AudioStream* _stream;

    private AudioOutput(SDL_AudioStream* stream) => _stream = stream;

    public bool IsOpen => _stream is not null;

    /// <summary>Opens the default playback device; says why in <paramref name="problem"/> when there is none.</summary>
    public static AudioOutput Open(out string problem)
    {
        problem = "";
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            problem = $"no sound system ({SDL3.SDL_GetError()}); the game is silent";
            return new AudioOutput(null);
        }
        var wanted = new SDL_AudioSpec { format = SDL3.SDL_AUDIO_F32, channels = Channels, freq = SampleRate };
        var stream = SDL3.SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, null, 0);
        if (stream is null)
        {
            problem = $"no sound device ({SDL3.SDL_GetError()}); the game is silent";
            return new AudioOutput(null);
        }
        SDL3.SDL_ResumeAudioStreamDevice(stream);
        return new AudioOutput(stream);
    }

    /// <summary>Renders what the queue lacks through <paramref name="render"/> and queues it.</summary>
    public void Pump(AudioRender? render)
    {
        if (_stream is null || render is null)
            return;
        var queuedFrames = SDL3.SDL_GetAudioStreamQueued(_stream) / (sizeof(float) * Channels);
        var wanted = (int)(QueueSeconds * SampleRate) - queuedFrames;
        if (wanted <= 0)
            return;
        var span = _buffer.AsSpan(0, Math.Min(wanted * Channels, _buffer.Length));
        var written = render(span);
        if (written <= 0)
            return;
        fixed (float* samples = _buffer)
            SDL3.SDL_PutAudioStreamData(_stream, (nint)samples, Math.Min(written, span.Length) * sizeof(float));
    }

    /// <summary>Stops or restarts the device, as when the window is minimised and restored.</summary>
    public void SetPaused(bool paused)
    {
        if (_stream is null)
            return;
        if (paused)
            SDL3.SDL_PauseAudioStreamDevice(_stream);
        else
            SDL3.SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        if (_stream is not null)
            SDL3.SDL_DestroyAudioStream(_stream);
        _stream = null;
    }
}
