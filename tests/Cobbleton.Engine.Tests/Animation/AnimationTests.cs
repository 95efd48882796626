/*
 * Plays clips on a headless host and checks what whole frames do to the animated object. The
 * constructor builds an inactive card with an Icon child, adds a Receiver and an Animation, then
 * activates it; tests start a clip and step `_host`. Curves are observed through the icon's colour
 * and the card's scale, events through the strings the receiver records. xUnit makes a new
 * instance for each test, so the fields do not carry over between tests.
 */
using Cobbleton.Engine.Animation;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.Rendering.WorldRenderers;
using Cobbleton.Testing;
using Newtonsoft.Json;

namespace Cobbleton.Engine.Tests.Animation;

using Animation = Cobbleton.Engine.Animation.Animation;

public sealed class AnimationTests : IDisposable
{
    // A frame of 1/16 s keeps clip times exact in binary, so frames land on key times.
    private const double Frame = 1.0 / 16;
    private readonly HeadlessHost _host = new(frameSeconds: Frame);
    private readonly GameObject _card;
    private readonly SpriteRenderer _icon;
    private readonly Receiver _receiver;
    private readonly Animation _animation;

    public AnimationTests()
    {
        // Starts inactive so that the icon, the receiver and the clip list are in place before
        // SetActive(true), which is also the moment a default clip would start.
        _card = GameObject.CreateInactive("card");
        var icon = new GameObject("Icon", _card.Transform);
        _icon = icon.AddComponent<SpriteRenderer>();
        _receiver = _card.AddComponent<Receiver>();
        _animation = _card.AddComponent<Animation>();
        _animation.Clips.Add(RoundTrip(PopClip()));
        _card.SetActive(true);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Fades the icon in over half a second while the card widens over a second, calling out at 0.5 s and at the end.</summary>
    private static AnimationClip PopClip() => new()
    {
        Name = "Pop",
        Length = 1f,
        Curves =
        {
            new ClipCurve("Icon/SpriteRenderer.Color.A", new Keyframe(0f, 0f), new Keyframe(0.5f, 1f)),
            new ClipCurve("Transform.LocalScale.X", new Keyframe(0f, 1f), new Keyframe(1f, 2f)),
        },
        Events =
        {
            new ClipEvent { Time = 0.5f, Function = nameof(Receiver.Hit), StringParameter = "half" },
            new ClipEvent { Time = 1f, Function = nameof(Receiver.Done) },
        },
    };

    /// <summary>Clips are stored as text; the test plays the copy that comes back from it.</summary>
    private static AnimationClip RoundTrip(AnimationClip clip) =>
        JsonConvert.DeserializeObject<AnimationClip>(JsonConvert.SerializeObject(clip))!;

    /// <summary>
    /// Sits on the same object as the Animation. Clip events name its methods, so each signature
    /// has to fit its event: Hit takes the StringParameter, Done takes nothing.
    /// </summary>
    private sealed class Receiver : Component
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// The frame count in the entry makes an early, late or repeated call visible: the eighth
        /// frame gives "half@8".
        /// </summary>
        public void Hit(string what) => Calls.Add($"{what}@{World.Current.Time.FrameCount}");

        public void Done() => Calls.Add($"done@{World.Current.Time.FrameCount}");
    }

    [Fact]
    public void A_clip_samples_its_curves_and_calls_its_events_on_the_frame_it_reaches_their_time()
    {
        Assert.True(_animation.Play("Pop"));
        Assert.True(_animation.IsPlaying("Pop"));
        // No frame has run since Play, so the alpha key at time 0 must already be applied when
        // Play returns.
        Assert.Equal(0f, _icon.Color.A);

        // Played between frames, the clip moves from the next frame on: the eighth frame of 1/16 s reaches 0.5 s.
        _host.RunFrames(7);
        Assert.Empty(_receiver.Calls);
        _host.RunFrame();
        Assert.Equal(new[] { "half@8" }, _receiver.Calls);
        Assert.Equal(1f, _icon.Color.A);
        // Half of the one-second curve from 1 to 2 has passed, hence 1.5.
        Assert.Equal(1.5f, _card.Transform.LocalScale.X, 4);
        Assert.Equal(Color.White with { A = 1f }, _icon.Color);

        // Frame 15 ends at 0.9375 s, short of the length of 1 s. Frame 16 reaches it, and that one
        // frame calls the end event, stops the clip and leaves the last value in place.
        _host.RunFrames(7);
        Assert.True(_animation.IsPlaying("Pop"));
        _host.RunFrame();
        Assert.False(_animation.IsPlaying("Pop"));
        Assert.Equal(new[] { "half@8", "done@16" }, _receiver.Calls);
        Assert.Equal(2f, _card.Transform.LocalScale.X);

        _host.RunFrames(3);
        Assert.Equal(2, _receiver.Calls.Count);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void A_clip_never_plays_on_an_inactive_object_and_the_default_clip_plays_on_activation()
    {
        _animation.Play("Pop");
        _host.RunFrames(3);
        _card.SetActive(false);
        Assert.False(_animation.IsPlaying("Pop"));
        Assert.False(_animation.Play("Pop"));

        // Activation does not resume the clip that deactivation stopped, and no default clip is
        // set yet.
        _card.SetActive(true);
        Assert.False(_animation.IsPlayingAny);

        _card.SetActive(false);
        _animation.DefaultClip = "Pop";
        _card.SetActive(true);
        Assert.True(_animation.IsPlaying("Pop"));
        // Zero shows a start from the beginning, not from where the first play was cut off after
        // three frames.
        Assert.Equal(0f, _animation.Time);
    }

    [Fact]
    public async Task Awaiting_a_clip_ends_the_frame_after_it_stops_and_a_cancelled_wait_ends_at_its_next_test()
    {
        var task = _animation.PlayAsync("Pop");
        _host.RunUntil(() => !_animation.IsPlaying("Pop"), 5);
        // RunUntil returns in the frame that stops the clip; the waiting task notices only in the
        // following one.
        Assert.False(task.IsCompleted);
        _host.RunFrame();
        Assert.True(await task);

        using var cancel = new CancellationTokenSource();
        var cancelled = _animation.PlayAsync("Pop", cancel.Token);
        _host.RunFrames(2);
        cancel.Cancel();
        // Cancelling completes nothing by itself. The next frame ends the wait with false instead
        // of an exception, and the clip plays on.
        Assert.False(cancelled.IsCompleted);
        _host.RunFrame();
        Assert.False(await cancelled);
        Assert.True(_animation.IsPlaying("Pop"));
    }

    [Fact]
    public void A_curve_that_names_nothing_is_reported_once_and_the_rest_of_the_clip_plays()
    {
        var clip = PopClip();
        clip.Name = "Broken";
        // One path names a child that does not exist, the other a member that does not, so both
        // ways to miss are covered.
        clip.Curves.Add(new ClipCurve("Missing/SpriteRenderer.Color.A", new Keyframe(0f, 1f)));
        clip.Curves.Add(new ClipCurve("Transform.Nothing.X", new Keyframe(0f, 1f)));
        _animation.Clips.Add(clip);

        _animation.Play("Broken");
        _animation.Play("Broken");
        _host.RunFrames(9);

        // Two warnings, one per bad curve: the second Play must not report them again, which would
        // make four.
        Assert.Equal(2, _host.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("Broken")));
        Assert.Equal(1f, _icon.Color.A);
        Assert.Empty(_host.Errors);
    }
}
