namespace Cobbleton.Engine.Navigation;

/// <summary>Which plane of its object a navigation surface lies in; the grid's X and Y map to these two axes.</summary>
public enum NavPlane
{
    /// <summary>Ground for a scene with Y up: grid Y runs along local Z.</summary>
    XZ,

    /// <summary>The plane of 2D scenes: grid Y runs along local Y.</summary>
    XY,
}
