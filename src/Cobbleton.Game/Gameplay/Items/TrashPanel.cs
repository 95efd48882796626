using Cobbleton.Game.UI.Panels;
using EngineAnimation = Cobbleton.Engine.Animation.Animation;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>The trash beside the board: a trigger tagged "trash" that swallows dropped food items.</summary>
public sealed class TrashPanel : Panel<TrashPanelController, TrashPanel>
{
    public const string TrashAnimation = "Trash";

    public EngineAnimation? trashAnimation;

    public void PlayAnimation() => trashAnimation?.Play(TrashAnimation);
}
