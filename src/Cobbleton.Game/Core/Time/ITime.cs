namespace Cobbleton.Game.Core.Time;

/// <summary>A clock: UTC and local time.</summary>
public interface ITime
{
    DateTime UtcNow { get; }

    DateTime Now { get; }
}
