using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.Effects;

/// <summary>Colours at times 0-1 with straight blends between them; before the first and after the last key it holds.</summary>
public sealed class ColorGradient
{
    public ColorGradient() { }

    public ColorGradient(params GradientKey[] keys) => Keys = new List<GradientKey>(keys);

    /// <summary>Keys in ascending time.</summary>
    public List<GradientKey> Keys { get; set; } = new();

    public Color Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Count == 0)
            return Color.White;
        if (time <= keys[0].Time)
            return keys[0].Color;
        for (var i = 1; i < keys.Count; i++)
        {
            if (time > keys[i].Time)
                continue;
            var span = keys[i].Time - keys[i - 1].Time;
            return span <= 0f ? keys[i].Color : Color.Lerp(keys[i - 1].Color, keys[i].Color, (time - keys[i - 1].Time) / span);
        }
        return keys[^1].Color;
    }
}

/// <summary>A colour of a gradient at a time 0-1.</summary>
public record struct GradientKey(float Time, Color Color);
