/*
 * Follows one TutorialHand through its life in a bare headless host: spawned hidden, faded in,
 * moved, then destroyed during a fade out. The hand's animations are tasks that advance only as
 * the host runs frames, so the test either runs a few frames to look at a halfway state or calls
 * Await to run them to the end.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI;
using Cobbleton.Game.Flow.Tutorial;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Testing;
using Xunit;

namespace Cobbleton.Game.Tests.Flow.Tutorial;

/// <summary>The pointing hand made from the shipped tutorial settings.</summary>
public sealed class TutorialHandTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TutorialHand _hand;
    private readonly GameObject _canvas;

    public TutorialHandTests()
    {
        // Comes before the first GameObject, since objects are created without being told which
        // world they belong to.
        _host.World.MakeCurrent();
        _canvas = new GameObject("Canvas", null, typeof(RectTransform));
        _canvas.AddComponent<Canvas>();
        _hand = new TutorialHand(new TutorialsConfigContainer());
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_hand_is_made_hidden_fades_in_slides_and_is_destroyed()
    {
        Await(_hand.Spawn(_canvas.Transform));
        // Kept in a local because _hand.Hand is null after Destroy, while the test still has to
        // see that the object itself is destroyed.
        var hand = Assert.IsType<GameObject>(_hand.Hand);
        Assert.False(hand.ActiveSelf);
        Assert.Same(_canvas.Transform, hand.Transform.Parent);
        Assert.NotNull(_hand.CanvasGroup);

        hand.SetActive(true);
        var fade = _hand.PlayFadeIn(CancellationToken.None);
        _host.RunFrames(3);
        Assert.False(fade.IsCompleted);
        Await(fade);

        var slide = _hand.Move(Vector3.Zero, new Vector3(4, 2, 0), CancellationToken.None);
        _host.RunSeconds(TutorialHand.MoveSeconds / 2);
        // The straight midpoint is x 2; the wide range leaves room for easing yet rules out a hand
        // that has not started or has already arrived.
        Assert.InRange(hand.Transform.Position.X, 0.5f, 3.5f);
        Await(slide);
        Assert.Equal(new Vector3(4, 2, 0), hand.Transform.Position);

        // Destroying ends a fade under way and removes the hand.
        var fadeOut = _hand.PlayFadeOut(CancellationToken.None);
        Await(_hand.Destroy());
        _host.RunFrames(2);
        Assert.True(fadeOut.IsCompleted);
        Assert.Null(_hand.Hand);
        Assert.True(hand.IsDestroyed);
    }

    private void Await(Task task)
    {
        _host.RunUntil(() => task.IsCompleted, 10);
        // Rethrows the task's own exception, so a failed animation fails the test with its real
        // cause.
        task.GetAwaiter().GetResult();
    }
}
