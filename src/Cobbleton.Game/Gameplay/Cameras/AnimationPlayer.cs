using Cobbleton.Engine.Animation;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Commands;

namespace Cobbleton.Game.Gameplay.Cameras;

/// <summary>Plays a map decoration's "Show" and "Hide" states; bound to scene events, no code calls it.</summary>
public sealed class AnimationPlayer : Component
{
    public Animator? animator;

    public void Show()
    {
        GameObject.SetActive(true);
        animator?.Play("Show");
    }

    public async Task Hide()
    {
        if (animator is not null)
        {
            animator.Play("Hide");
            await TaskUtils.WaitWhile(() => !animator.IsDestroyed && animator.IsPlaying("Hide"));
        }
        GameObject.SetActive(false);
    }

    protected override void Awake() => animator ??= GetComponent<Animator>();
}
