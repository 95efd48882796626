/*
 * Follows single audio sources through their life: playing once, looping, and being stopped by
 * changes to their object, parent or component. Sources start by being activated, and the tests
 * then step a headless host frame by frame, with or without a device pulling samples. Each outcome
 * is checked from two sides, the source's own IsPlaying and the peak or voice count of the audio
 * system, because a source could report that it stopped while its voice still sounds.
 */
using Cobbleton.Engine.Audio;
using Cobbleton.Engine.Core;
using Cobbleton.Testing;
using static Cobbleton.Engine.Tests.Audio.AudioTestKit;

namespace Cobbleton.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private AudioSystem Audio => _host.World.Get<AudioSystem>();

    [Fact]
    public void A_clip_played_once_ends_after_its_length_whether_or_not_a_device_pulls()
    {
        // PlayingSource is not told which host to use, so the second host is created only once the
        // first run is over.
        var heard = EndFrame(_host, pull: true);
        using var deaf = new HeadlessHost();
        var unheard = EndFrame(deaf, pull: false);

        Assert.Equal(heard, unheard);
        Assert.InRange(heard, 30, 31); // 0.5 s at 60 frames a second
        Assert.True(Audio.PeakHold > 0.4f, "the clip was heard");
        Assert.Equal(0f, Frame(_host));
        Assert.Equal(0, Audio.VoiceCount);
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// Returns the first frame, counted from 1, after which the source no longer plays. The limit
    /// of 120 frames is four times the clip's length; -1 means it never ended and falls outside the
    /// range the caller expects.
    /// </summary>
    private static int EndFrame(HeadlessHost host, bool pull)
    {
        var source = PlayingSource(Tone("blip", 0.5f, 0.5f));
        for (var frame = 1; frame <= 120; frame++)
        {
            Frame(host, pull);
            if (!source.IsPlaying)
                return frame;
        }
        return -1;
    }

    [Fact]
    public void A_looping_source_keeps_sounding_and_wraps_its_time_until_the_loop_is_switched_off()
    {
        var source = PlayingSource(Tone("loop", 0.25f, 0.5f), loop: true);
        // Sixty frames are one second, four passes of the 0.25 s clip.
        for (var i = 0; i < 60; i++)
            Frame(_host);

        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, 0.25f);
        Assert.True(Frame(_host) > 0.4f, "still heard after four passes");

        source.Loop = false;
        // Sixteen frames are about 0.267 s, just over one pass, so the current pass runs out
        // wherever it stood. No device pulls here, so the game frames alone must carry playback to
        // its end.
        _host.RunFrames(16);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, Frame(_host));
    }

    [Theory]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    [InlineData("disable component")]
    [InlineData("destroy object")]
    [InlineData("destroy component")]
    public void A_source_stops_when_its_object_goes_away(string how)
    {
        var parent = new GameObject("parent");
        var source = PlayingSource(Tone("music", 1f, 0.5f), loop: true);
        source.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        Assert.True(Frame(_host) > 0.4f);

        switch (how)
        {
            case "deactivate object": source.GameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "disable component": source.Enabled = false; break;
            case "destroy object": GameObject.Destroy(source.GameObject); break;
            case "destroy component": GameObject.Destroy(source); break;
        }
        // The stop has to reach the mixer within a single frame, with nothing left of the old
        // block.
        Assert.Equal(0f, Frame(_host));
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Audio.VoiceCount);

        if (how == "deactivate object")
        {
            // Playing on awake starts the clip again each time the object comes back.
            source.GameObject.SetActive(true);
            // No frame has run since activation, so playback must start within SetActive itself.
            Assert.True(source.IsPlaying);
        }
        Assert.Empty(_host.Errors);
    }
}
