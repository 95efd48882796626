/*
 * Checks the wav files in the content's sounds folder for loudness, for their use by buttons and
 * for the names that content files refer to. The constructor opens a host on the real content,
 * installs the game's services and sizes a buffer for one frame of audio. RecordSeconds then
 * alternates a game frame with a mixer render and appends the samples to one growing recording,
 * from which Measure reads the part after a given index. The keys come from the file names, so a
 * new wav file joins the level and name checks without a change here.
 */
using Cobbleton.Engine.Audio;
using Cobbleton.Engine.Container;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Engine.UI.Events;
using Cobbleton.Game.Core.Assets;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Services;
using Cobbleton.Game.Services.Audio;
using Cobbleton.Testing;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Game.Tests.Services.Audio;

/// <summary>
/// The shipped sounds played through the game's audio service and the engine's mixer, the way a device would pull
/// them: one render a frame. The recording of them one after another is left in out/sounds-preview.wav.
/// </summary>
public sealed class ShippedSoundsTests : IDisposable
{
    private static readonly string Content = ContentLocator.Find();

    private readonly HeadlessHost _host = new(contentFolder: Content);
    private readonly IAudioService _audio;
    /// <summary>
    /// Holds the samples of the channels interleaved, in the order they were rendered.
    /// </summary>
    private readonly List<float> _recording = new();
    private readonly float[] _block;

    public ShippedSoundsTests()
    {
        _host.World.MakeCurrent();
        // The container has to be handed to MainApp before the install and the resolve below,
        // which both go through it.
        MainApp.UseContainer(_host.World.Get<DependencyContainer>());
        MainApp.Container.Install<ServicesInstaller>();
        _audio = MainApp.Resolve<IAudioService>();
        // One frame of audio, counted in floats over the channels. At 48000 Hz, 1/60 s and two
        // channels, for example, it would be 800 * 2 = 1600.
        _block = new float[(int)Math.Round(AudioSystem.SampleRate * _host.FrameSeconds) * AudioSystem.Channels];
    }

    public static TheoryData<string> Keys => new(ShippedKeys());

    private AudioSystem Mixer => _host.World.Get<AudioSystem>();

    public void Dispose()
    {
        foreach (var key in ShippedKeys())
            AddressablesManager.Release<AudioClip>(key);
        _host.Dispose();
    }

    [Fact]
    public void Each_sound_is_heard_at_one_level_below_the_limiter_and_the_mix_of_all_at_once_never_clips()
    {
        var levels = new List<(string Key, double Peak, double Rms)>();
        foreach (var key in ShippedKeys())
        {
            // Marks where this sound begins in the recording, so that Measure leaves out the ones
            // before it.
            var from = _recording.Count;
            // The mixer holds its highest peak until it is reset; without this, a loud sound would
            // count against the ones after it.
            Mixer.ResetPeak();
            _audio.PlaySound(key, 0f, CancellationToken.None).Forget("Sound " + key);
            // The time must outlast the longest sound, or its tail would be measured as part of
            // the next one.
            RecordSeconds(1.8);
            var (peak, rms) = Measure(from);
            levels.Add((key, peak, rms));
            // Below the knee nothing bends the sound: one effect on its own passes the limiter untouched.
            Assert.True(Mixer.PeakHold < 0.8f, $"{key} peaks at {Mixer.PeakHold:0.000}, into the limiter");
            Assert.True(rms > Decibels.ToGain(-24f), $"{key} is too quiet: RMS {Decibels.FromGain((float)rms):0.0} dB");
        }
        var loudest = levels.Max(l => l.Rms);
        var quietest = levels.Min(l => l.Rms);
        // A difference in decibels is a ratio: 6 dB is about a factor of two between the loudest
        // and the quietest sound.
        Assert.True(Decibels.FromGain((float)loudest) - Decibels.FromGain((float)quietest) < 6f,
            "levels differ: " + string.Join(", ", levels.Select(l => $"{l.Key} {Decibels.FromGain((float)l.Rms):0.0} dB")));

        Mixer.ResetPeak();
        foreach (var key in ShippedKeys())
            _audio.PlaySound(key, 0f, CancellationToken.None).Forget("Sound " + key);
        RecordSeconds(1.8);
        // The lower bound proves that the mix was heard at all, and the upper one that it stayed
        // under full scale.
        Assert.InRange(Mixer.PeakHold, 0.3f, 0.99f);
        Assert.Empty(_host.Errors);
        WritePreview();
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_click_sound_plays_once_for_a_press_the_button_takes(bool interactable, bool pressed, int sounds)
    {
        var button = new GameObject("Button");
        button.AddComponent<Button>().Interactable = interactable;
        button.AddComponent<AudioPlayComponent>();
        var click = button.AddComponent<ClickSound>();
        click.Key = "ui_close";
        _host.RunFrame();
        if (pressed)
            click.OnPointerDown(new PointerEventData());
        click.OnPointerClick(new PointerEventData());
        // The second click has no press of its own, so a count of one shows that the first click
        // used the press up.
        click.OnPointerClick(new PointerEventData());
        _host.RunFrames(3);
        Assert.Equal(sounds, Mixer.VoiceCount);
    }

    [Fact]
    public void Every_sound_named_in_clips_and_templates_is_shipped()
    {
        var shipped = ShippedKeys().ToHashSet();
        var named = new List<(string File, string Key)>();
        foreach (var file in Directory.EnumerateFiles(Content, "*.json", SearchOption.AllDirectories))
        {
            // A file that holds a bare value, such as a number, is no container and has nothing to
            // search.
            var json = JToken.Parse(File.ReadAllText(file)) as JContainer;
            if (json is null)
                continue;
            // The root is included, because it may itself be the object that names a sound.
            foreach (var node in json.DescendantsAndSelf().OfType<JObject>())
            {
                if ((string?)node["Function"] == "PlaySound")
                    named.Add((file, (string?)node["StringParameter"] ?? ""));
                // A template that leaves the key out gets the component's default, so that default
                // is checked as well.
                if ((string?)node["type"] == nameof(ClickSound))
                    named.Add((file, (string?)node["properties"]?["Key"] ?? new ClickSound().Key));
            }
        }
        // Needed because Assert.All passes on an empty list, which would hide a search that finds
        // nothing.
        Assert.NotEmpty(named);
        Assert.All(named, n => Assert.True(shipped.Contains(n.Key), $"{Path.GetRelativePath(Content, n.File)} names the sound '{n.Key}', which is not in sounds/"));
    }

    /// <summary>
    /// The file system promises no order, so the keys are sorted by ordinal value to keep the
    /// recording's sequence the same from run to run.
    /// </summary>
    private static IEnumerable<string> ShippedKeys() =>
        Directory.EnumerateFiles(Path.Combine(Content, "sounds"), "*.wav").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal)!;

    private void RecordSeconds(double seconds)
    {
        for (var t = 0.0; t < seconds; t += _host.FrameSeconds)
        {
            _host.RunFrame();
            // Render reports how many floats it filled, and just that part of the block is kept.
            var written = Mixer.Render(_block);
            _recording.AddRange(_block.AsSpan(0, written));
        }
    }

    private (double Peak, double Rms) Measure(int from)
    {
        // The loudest tenth of a second, as the sounds were matched by.
        var window = AudioSystem.SampleRate / 10 * AudioSystem.Channels;
        double peak = 0, sum = 0, loudest = 0;
        for (var i = from; i < _recording.Count; i++)
        {
            peak = Math.Max(peak, Math.Abs(_recording[i]));
            sum += _recording[i] * _recording[i];
            // Once the window is full, the value that leaves it is taken off, so the sum covers
            // the last window values without being added up again. With a window of 3, the fourth
            // value removes the first.
            if (i - from >= window)
                sum -= _recording[i - window] * _recording[i - window];
            // The divisor is the full window even while it fills, so a shorter sound is measured
            // as if silence made up the rest.
            loudest = Math.Max(loudest, sum / window);
        }
        // The root is taken once at the end, since the largest mean square also has the largest
        // root.
        return (peak, Math.Sqrt(loudest));
    }

    private void WritePreview()
    {
        // The folder sits beside the content folder, not inside it, so the preview does not become
        // content.
        var folder = Path.Combine(Path.GetDirectoryName(Content)!, "out");
        Directory.CreateDirectory(folder);
        WavWriter.WriteFile(Path.Combine(folder, "sounds-preview.wav"), _recording.ToArray(), AudioSystem.Channels, AudioSystem.SampleRate);
    }
}
