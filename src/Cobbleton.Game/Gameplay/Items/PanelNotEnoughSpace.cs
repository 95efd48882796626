using Cobbleton.Game.UI.Panels;
using EngineAnimation = Cobbleton.Engine.Animation.Animation;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>The no-space notice: shown with its animation, hidden again when the animation has finished.</summary>
public sealed class PanelNotEnoughSpace : Panel<PanelNotEnoughSpaceController, PanelNotEnoughSpace>
{
    public EngineAnimation? showHideAnimation;

    public bool IsAnimationPlaying => showHideAnimation is { IsPlayingAny: true };
}
