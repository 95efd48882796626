/*
 * Checks audio mixers loaded from JSON together with the sound they shape: group lookup, exposed
 * volumes, load errors, gain, limiting, stereo placement, allocation and volume ramps. Sources
 * from the shared kit play in the world of one headless host. A test then either takes the peak
 * returned by Frame or renders into its own buffer when single samples matter. xUnit builds a new
 * instance for each test case, so host and voices do not carry over between cases.
 */
using Cobbleton.Engine.Audio;
using Cobbleton.Testing;
using static Cobbleton.Engine.Tests.Audio.AudioTestKit;

namespace Cobbleton.Engine.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    /// <summary>
    /// Exposed parameters refer to groups both by bare name and by full path, so both forms are
    /// covered. Sounds gives no volume and therefore starts at 0 dB, which the ramp test relies on.
    /// </summary>
    private const string MixerJson = """
        {
          "Name": "AudioMixer",
          "Master": {
            "Name": "Master",
            "Children": [ { "Name": "Music", "Volume": -3.5 }, { "Name": "Sounds" } ]
          },
          "ExposedParameters": { "MasterVolume": "Master", "MusicVolume": "Music", "SoundsVolume": "Master/Sounds" }
        }
        """;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Loads_the_group_tree_and_exposes_its_volumes_by_name()
    {
        var mixer = AudioMixer.FromJson(MixerJson, "mixer.json");

        // A parent precedes its children and siblings keep file order, which is why index 2 below
        // is the Sounds group.
        Assert.Equal(new[] { "Master", "Master/Music", "Master/Sounds" }, mixer.Groups.Select(g => g.Path));
        Assert.Same(mixer.Groups[2], mixer.FindMatchingGroups("Sounds")[0]);
        Assert.True(mixer.GetFloat("MusicVolume", out var music));
        Assert.Equal(-3.5f, music);
        // An out-of-range value still counts as set: -200 dB is raised to the silence floor, and
        // the return value only tells whether the name is exposed.
        Assert.True(mixer.SetFloat("SoundsVolume", -200f));
        Assert.True(mixer.GetFloat("SoundsVolume", out var sounds));
        Assert.Equal(Decibels.Silence, sounds);
        Assert.False(mixer.SetFloat("Nothing", 0f));
        Assert.False(mixer.GetFloat("Nothing", out _));
    }

    /// <summary>
    /// A volume beyond the range is refused here, although SetFloat clamps one. Slashes are refused
    /// because they separate path segments, and twin siblings because both would have the path
    /// Master/A.
    /// </summary>
    [Theory]
    [InlineData("""{ "Master": { "Name": "Master", "Volum": 0 } }""", "Volum")]
    [InlineData("""{ "Name": "AudioMixer" }""", "Master")]
    [InlineData("""{ "Master": { "Name": "Master" }, "ExposedParameters": { "MusicVolume": "Music" } }""", "'Music', which does not exist")]
    [InlineData("""{ "Master": { "Name": "Master", "Children": [ { "Name": "A/B" } ] } }""", "'A/B'")]
    [InlineData("""{ "Master": { "Name": "Master", "Children": [ { "Name": "A" }, { "Name": "A" } ] } }""", "two children named 'A'")]
    [InlineData("""{ "Master": { "Name": "Master", "Volume": 40 } }""", "volume 40 dB")]
    public void A_bad_mixer_file_fails_naming_the_file_and_the_fault(string json, string fault)
    {
        var error = Assert.Throws<InvalidDataException>(() => AudioMixer.FromJson(json, "bad-mixer.json"));
        Assert.Contains("bad-mixer.json", error.Message);
        Assert.Contains(fault, error.Message);
    }

    /// <summary>
    /// Gain is 10^(dB/20), and gains multiply along the path to the root: -6 dB gives 0.501, and -6
    /// dB under another -6 dB gives 0.501 * 0.501 = 0.251. At -80 dB the result must be exactly
    /// zero, not the 0.0001 the formula yields.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(-6f, 0f, 0.501f)]
    [InlineData(-6f, -6f, 0.251f)]
    [InlineData(-80f, 0f, 0f)]
    [InlineData(0f, -80f, 0f)]
    [InlineData(6f, 0f, 1.995f)]
    public void A_group_scales_what_passes_through_it_and_its_parents(float soundsDb, float masterDb, float gain)
    {
        var mixer = AudioMixer.FromJson(MixerJson, "mixer.json");
        mixer.SetFloat("SoundsVolume", soundsDb);
        mixer.SetFloat("MasterVolume", masterDb);
        PlayingSource(Tone("level", 1f, 0.25f, constant: true), mixer.FindMatchingGroups("Sounds")[0]);

        // The first block may still be ramping towards the volumes just set, so its peak is
        // dropped and only the second is judged.
        Frame(_host);
        var peak = Frame(_host);

        if (gain == 0f)
            Assert.Equal(0f, peak);
        else
            Assert.Equal(0.25f * gain, peak, 0.002f);
    }

    [Fact]
    public void A_loud_sum_is_limited_below_full_scale_but_not_silenced()
    {
        // Twelve copies started together add up in phase to 12 * 0.9 = 10.8, far above full scale.
        // The 30 frames last half a second, so no copy of the one-second clip ends while
        // measuring.
        var clip = Tone("crash", 1f, 0.9f);
        for (var i = 0; i < 12; i++)
            PlayingSource(clip);

        var audio = _host.World.Get<AudioSystem>();
        for (var i = 0; i < 30; i++)
            Frame(_host);

        // The upper bound catches clipping; the lower one catches a limiter that turns the sum
        // down too far.
        Assert.InRange(audio.PeakHold, 0.9f, 1f);
    }

    [Fact]
    public void A_stereo_clip_keeps_its_sides_and_a_mono_clip_plays_on_both()
    {
        var stereo = new float[AudioSystem.SampleRate * 2];
        // Samples are interleaved, left at even indexes and right at odd ones.
        for (var i = 0; i < stereo.Length; i += 2)
            (stereo[i], stereo[i + 1]) = (0.5f, -0.25f);
        PlayingSource(AudioClip.Create("sides", stereo, 2, AudioSystem.SampleRate));
        PlayingSource(Tone("middle", 1f, 0.125f, constant: true));
        _host.RunFrame();

        var buffer = new float[FramesPerGameFrame * 2];
        _host.World.Get<AudioSystem>().Render(buffer);
        // Indexes 100 and 101 are the two sides of frame 50: 0.5 + 0.125 = 0.625 on the left and
        // -0.25 + 0.125 = -0.125 on the right. Both are low enough to pass the limiter unchanged.
        Assert.Equal(0.625f, buffer[100], 0.0001f);
        Assert.Equal(-0.125f, buffer[101], 0.0001f);
    }

    [Fact]
    public void Mixing_allocates_nothing()
    {
        var mixer = AudioMixer.FromJson(MixerJson, "mixer.json");
        PlayingSource(Tone("music", 1f, 0.5f), mixer.FindMatchingGroups("Music")[0], loop: true);
        // 9,600 stereo samples are 4,800 frames, or 0.1 s at 48 kHz, so this voice ends well
        // within the warm-up. The music loops because the measured blocks run for longer than its
        // one second.
        PlayingSource(AudioClip.Create("chime", new float[9600], 2, AudioSystem.SampleRate));
        var audio = _host.World.Get<AudioSystem>();
        var buffer = new float[FramesPerGameFrame * 2];
        // Warm every path first, the short clip's end among them, so only steady mixing is measured.
        for (var i = 0; i < 50; i++)
            audio.Render(buffer);

        // The runtime may allocate once while it recompiles a hot method; mixing that allocates does so every round.
        var rounds = new List<long>();
        for (var round = 0; round < 5; round++)
        {
            // The counter covers this thread alone, so tests running in parallel cannot disturb
            // it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
                audio.Render(buffer);
            // The difference is computed before Add runs, so growth of the list falls outside the
            // measured span.
            rounds.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Contains(0L, rounds);
    }

    [Fact]
    public void A_volume_change_moves_the_level_without_a_step()
    {
        var mixer = AudioMixer.FromJson(MixerJson, "mixer.json");
        PlayingSource(Tone("level", 1f, 0.5f, constant: true), mixer.FindMatchingGroups("Sounds")[0]);
        // Lets the voice settle at full level, so that the ramp below has a known start of 0.5.
        Frame(_host);

        mixer.SetFloat("SoundsVolume", Decibels.Silence);
        _host.RunFrame();
        var buffer = new float[FramesPerGameFrame * 2];
        _host.World.Get<AudioSystem>().Render(buffer);

        // The first block ramps from the old level to the new one, so neighbouring samples differ only slightly.
        Assert.Equal(0.5f, buffer[0], 0.002f);
        Assert.Equal(0f, buffer[^1], 0.002f);
        // Stepping by two compares neighbours on the left channel. Spread over a block of 800
        // frames, a fall of 0.5 is about 0.0006 per frame, under the 0.002 limit, while an abrupt
        // change would show as one step of 0.5.
        for (var i = 2; i < buffer.Length; i += 2)
            Assert.True(Math.Abs(buffer[i] - buffer[i - 2]) < 0.002f);
    }
}
