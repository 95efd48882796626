/*
 * Drives a three-state controller on a headless host and checks which state is current after
 * triggers, an exit time, a direct play and a deactivation. Each state's clip sets the character's
 * Y to its own value, 0 for Idle, 1 for Move and 2 for Sit, so Height confirms that the state's
 * clip was applied and not just its name changed. Triggers are set between frames and take effect
 * in the next frame that runs.
 */
using Cobbleton.Engine.Animation;
using Cobbleton.Engine.Core;
using Cobbleton.Testing;

namespace Cobbleton.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private const double Frame = 1.0 / 16;
    private readonly HeadlessHost _host = new(frameSeconds: Frame);
    private readonly GameObject _character;
    private readonly Animator _animator;

    public AnimatorTests()
    {
        _character = GameObject.CreateInactive("character");
        _animator = _character.AddComponent<Animator>();
        _animator.Controller = Controller();
        _character.SetActive(true);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Idle (looping) -Go-> Move (half a second, then on by itself) -> Sit -Stand-> Idle. Each state sets Y to its own height.</summary>
    private static AnimatorController Controller() => new()
    {
        DefaultState = "Idle",
        States =
        {
            State("Idle", 0f, 1f, loop: true, new AnimatorTransition { To = "Move", Conditions = { Trigger("Go") } }),
            State("Move", 1f, 0.5f, loop: false, new AnimatorTransition { To = "Sit", HasExitTime = true, ExitTime = 1f }),
            State("Sit", 2f, 0.5f, loop: false, new AnimatorTransition { To = "Idle", Conditions = { Trigger("Stand") } }),
        },
    };

    /// <summary>
    /// The clip's single key at time 0 holds for its whole length, so Height stays constant while
    /// the state is current.
    /// </summary>
    private static AnimatorState State(string name, float height, float length, bool loop, AnimatorTransition transition) => new()
    {
        Name = name,
        Clip = new AnimationClip { Name = name, Length = length, Loop = loop, Curves = { new ClipCurve("Transform.LocalPosition.Y", new Keyframe(0f, height)) } },
        Transitions = { transition },
    };

    private static AnimatorCondition Trigger(string name) => new() { Parameter = name };

    private float Height => _character.Transform.LocalPosition.Y;

    [Fact]
    public void Triggers_and_exit_times_move_the_animator_through_its_states()
    {
        Assert.Equal("Idle", _animator.CurrentStateName);
        // Twenty frames are 1.25 s of a one-second loop, so the normalized time passes 1 instead
        // of wrapping round.
        _host.RunFrames(20);
        Assert.True(_animator.GetCurrentStateInfo().NormalizedTime > 1f, "A looping state keeps counting.");

        _animator.SetTrigger("Go");
        _host.RunFrame();
        // The frame that takes the transition enters Move at time 0, and the transition uses the
        // trigger up.
        Assert.Equal(new AnimatorStateInfo("Move", 0f, 0.5f, false), _animator.GetCurrentStateInfo());
        Assert.Equal(1f, Height);
        Assert.False(_animator.IsTriggerSet("Go"));

        // Eight frames of 1/16 s play the half second through; the exit time moves on in the same step.
        _host.RunFrames(8);
        Assert.Equal("Sit", _animator.CurrentStateName);
        Assert.Equal(2f, Height);

        // Sit's half-second clip ends long before these 1.25 s do, but its transition has no exit
        // time, so only the trigger can leave the state.
        _host.RunFrames(20);
        Assert.Equal("Sit", _animator.CurrentStateName);
        _animator.SetTrigger("Stand");
        _host.RunFrame();
        Assert.Equal("Idle", _animator.CurrentStateName);
        Assert.Equal(0f, Height);
    }

    [Fact]
    public async Task A_played_state_can_be_awaited_and_an_inactive_animator_has_no_state_until_it_restarts_at_its_default()
    {
        var move = _animator.PlayAsync("Move");
        // Play enters the state at once, with no frame and no transition needed.
        Assert.True(_animator.IsPlaying("Move"));
        _host.RunUntil(() => move.IsCompleted, 2);
        Assert.True(await move);
        Assert.Equal("Sit", _animator.CurrentStateName);

        // Sit has no transition on Go, so the trigger would still be waiting. Deactivation has to
        // drop it, or Idle would move on to Move in the two frames after the restart.
        _animator.SetTrigger("Go");
        _character.SetActive(false);
        Assert.Equal(default, _animator.GetCurrentStateInfo());
        Assert.False(_animator.IsPlaying("Sit"));
        // Has no effect while the object is inactive: the restart below begins at Idle, not at
        // Move.
        _animator.Play("Move");

        _character.SetActive(true);
        Assert.Equal("Idle", _animator.CurrentStateName);
        _host.RunFrames(2);
        Assert.Equal("Idle", _animator.CurrentStateName);
        Assert.True(_animator.HasClip("Sit"));
        Assert.False(_animator.HasState("Hide"));

        // Here the object is active before it gets a controller, so the assignment itself has to
        // enter the default state.
        var built = new GameObject("built in code").AddComponent<Animator>();
        built.Controller = Controller();
        Assert.Equal("Idle", built.CurrentStateName);
    }
}
