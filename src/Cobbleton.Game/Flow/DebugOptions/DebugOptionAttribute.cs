namespace Cobbleton.Game.Flow.DebugOptions;

/// <summary>Shows a public method (an action) or a public text or number property (a value) in the debug console.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Property)]
public sealed class DebugOptionAttribute(string category, int sortPriority = 0) : Attribute
{
    public string Category { get; } = category;

    public int SortPriority { get; } = sortPriority;
}
