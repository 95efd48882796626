namespace Cobbleton.GameRunner.Bot;

/// <summary>Raised when the caller asked to stop at a milestone.</summary>
public sealed class StopRequested(Milestone milestone) : Exception($"stopped at {milestone}")
{
    public Milestone Milestone => milestone;
}
