namespace Cobbleton.Engine.Animation;

/// <summary>
/// A call made when a clip passes <see cref="Time"/>: every component of the animated object with a method named
/// <see cref="Function"/> gets it, with no argument or with the one parameter its method takes (text, float or int).
/// </summary>
public sealed class ClipEvent
{
    public float Time { get; set; }

    public string Function { get; set; } = "";

    public string? StringParameter { get; set; }

    public float FloatParameter { get; set; }

    public int IntParameter { get; set; }
}
