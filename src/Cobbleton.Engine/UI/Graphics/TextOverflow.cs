namespace Cobbleton.Engine.UI.Graphics;

/// <summary>What a label does with lines that do not fit its height.</summary>
public enum TextOverflow
{
    /// <summary>Draws them beyond the rectangle.</summary>
    Overflow,

    /// <summary>Drops every line that does not fit whole.</summary>
    Truncate,
}
