namespace Cobbleton.Game.Gameplay.LevelData;

/// <summary>The data of one task; the kinds of task derive from it.</summary>
public class TaskData
{
    public int taskNum;
}

/// <summary>The task data of the moving-match kind, which adds nothing yet.</summary>
public sealed class MovingMatchTaskData : TaskData;
