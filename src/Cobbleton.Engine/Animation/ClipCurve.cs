namespace Cobbleton.Engine.Animation;

/// <summary>
/// A curve that drives one number of a component under the animated object. <see cref="Property"/> is a path:
/// the child (slash-separated, empty for the object itself), then the component type and the member chain,
/// as in "Icon/Image.Color.A" or "Transform.LocalScale.X". "GameObject.Active" switches the object itself.
/// </summary>
public sealed class ClipCurve : AnimationCurve
{
    public ClipCurve() { }

    public ClipCurve(string property, params Keyframe[] keys)
        : base(keys) => Property = property;

    public string Property { get; set; } = "";
}
