namespace Cobbleton.Engine.Animation;

/// <summary>One key of a curve: a value at a time, and how the segment that starts here runs to the next key.</summary>
public struct Keyframe
{
    public Keyframe(float time, float value, KeyEasing easing = KeyEasing.Linear)
    {
        Time = time;
        Value = value;
        Easing = easing;
    }

    public float Time { get; set; }

    public float Value { get; set; }

    /// <summary>Slope (value per second) arriving at this key; read when the segment before it uses <see cref="KeyEasing.Tangents"/>.</summary>
    public float InTangent { get; set; }

    /// <summary>Slope (value per second) leaving this key; read when this key's segment uses <see cref="KeyEasing.Tangents"/>.</summary>
    public float OutTangent { get; set; }

    /// <summary>The shape of the segment from this key to the next.</summary>
    public KeyEasing Easing { get; set; }
}
