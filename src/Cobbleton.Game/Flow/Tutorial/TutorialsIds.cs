namespace Cobbleton.Game.Flow.Tutorial;

/// <summary>The keys of the overlay's two steps in the stored tutorial completion map.</summary>
public static class TutorialsIds
{
    public static readonly int IsGoalTutorialCompleted = 0;
    public static readonly int IsInteractionTutorialCompleted = 1;
}
