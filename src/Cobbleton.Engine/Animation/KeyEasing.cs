namespace Cobbleton.Engine.Animation;

/// <summary>How a curve segment runs from its key to the next one.</summary>
public enum KeyEasing
{
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Constant,

    /// <summary>Cubic through both keys with the out-tangent of the first and the in-tangent of the second.</summary>
    Tangents,
    QuadIn,
    QuadOut,
    QuadInOut,
    CubicIn,
    CubicOut,
    CubicInOut,
    SineInOut,

    /// <summary>Overshoots the next value a little and settles back: a pop.</summary>
    BackOut,
}

/// <summary>The easing functions behind <see cref="KeyEasing"/>, each mapping progress 0-1 to 0-1.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    public static float Apply(KeyEasing easing, float s) => easing switch
    {
        KeyEasing.Constant => 0f,
        KeyEasing.QuadIn => s * s,
        KeyEasing.QuadOut => s * (2f - s),
        KeyEasing.QuadInOut => s < 0.5f ? 2f * s * s : 1f - 2f * (1f - s) * (1f - s),
        KeyEasing.CubicIn => s * s * s,
        KeyEasing.CubicOut => 1f - Cube(1f - s),
        KeyEasing.CubicInOut => s < 0.5f ? 4f * s * s * s : 1f - 4f * Cube(1f - s),
        KeyEasing.SineInOut => 0.5f - 0.5f * MathF.Cos(MathF.PI * s),
        KeyEasing.BackOut => 1f + (BackOvershoot + 1f) * Cube(s - 1f) + BackOvershoot * (s - 1f) * (s - 1f),
        _ => s,
    };

    private static float Cube(float x) => x * x * x;
}
