namespace Cobbleton.Game.Core.Routines;

/// <summary>How a routine task is placed: appended, placed first, or interrupting the current one.</summary>
public enum TaskPriorityEnum
{
    Default = 0,
    High = 1,
    Interrupt = 2,
}
