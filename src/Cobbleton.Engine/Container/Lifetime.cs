namespace Cobbleton.Engine.Container;

/// <summary>How long an instance made for a binding is kept.</summary>
public enum Lifetime
{
    /// <summary>A new instance for every request.</summary>
    PerRequest,

    /// <summary>One instance, kept by this binding alone.</summary>
    Cached,

    /// <summary>
    /// One instance of the concrete class for the whole container: every single binding that constructs the same
    /// class (an interface and the class itself, say) hands out the same object.
    /// </summary>
    Single,
}
