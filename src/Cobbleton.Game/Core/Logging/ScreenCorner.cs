namespace Cobbleton.Game.Core.Logging;

/// <summary>One of the four screen corners of the hidden debug gesture.</summary>
public enum ScreenCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}
