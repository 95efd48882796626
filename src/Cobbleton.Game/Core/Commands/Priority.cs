namespace Cobbleton.Game.Core.Commands;

/// <summary>Priority of a queued command; the queue accepts only <see cref="Normal"/> and <see cref="High"/>.</summary>
public enum Priority : byte
{
    Low = 0,
    BelowNormal = 1,
    Normal = 2,
    AboveNormal = 3,
    High = 4,
}
