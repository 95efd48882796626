using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.Effects;

/// <summary>A float drawn between two bounds; equal bounds give a constant.</summary>
public record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);

    public readonly float Draw(EngineRandom random) => Min == Max ? Min : random.Range(Min, Max);
}

/// <summary>A colour drawn between two colours, channel by channel along one random step.</summary>
public record struct ColorRange(Color Min, Color Max)
{
    public static ColorRange Constant(Color color) => new(color, color);

    public readonly Color Draw(EngineRandom random) => Min == Max ? Min : Color.Lerp(Min, Max, random.Value);
}
