using Cobbleton.Engine.Core;
using EngineAnimation = Cobbleton.Engine.Animation.Animation;

namespace Cobbleton.Game.Gameplay.Map;

/// <summary>
/// The moment a place opens, shown when its last poured money has landed: the building turns to its open look with
/// a pop, and the progress post plays itself and its price pill away. The object's own clip and particles carry
/// the sound, the confetti and the flash over the sign.
/// </summary>
public sealed class OpeningCelebration : Component
{
    public LocationStatusLook? look;
    public EngineAnimation? openPop;
    public EngineAnimation? barGone;

    protected override void OnEnable()
    {
        look?.Refresh();
        Play(openPop);
        Play(barGone);
    }

    private static void Play(EngineAnimation? animation)
    {
        if (animation is { GameObject.ActiveInHierarchy: true })
            animation.Play();
    }
}
