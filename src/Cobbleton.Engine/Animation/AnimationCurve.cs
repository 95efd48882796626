namespace Cobbleton.Engine.Animation;

/// <summary>A value over time given by keys; before the first key and after the last it holds their values.</summary>
public class AnimationCurve
{
    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keys) => Keys = new List<Keyframe>(keys);

    /// <summary>Keys in ascending time.</summary>
    public List<Keyframe> Keys { get; set; } = new();

    /// <summary>The time of the last key, or 0 without keys.</summary>
    public float EndTime => Keys.Count == 0 ? 0f : Keys[^1].Time;

    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value));

    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue) =>
        new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    public float Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Count == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;
        var last = keys.Count - 1;
        if (time >= keys[last].Time)
            return keys[last].Value;
        var next = 1;
        while (keys[next].Time < time)
            next++;
        return EvaluateSegment(keys[next - 1], keys[next], time);
    }

    private static float EvaluateSegment(Keyframe from, Keyframe to, float time)
    {
        var span = to.Time - from.Time;
        if (span <= 0f)
            return to.Value;
        var s = (time - from.Time) / span;
        if (from.Easing != KeyEasing.Tangents)
            return from.Value + (to.Value - from.Value) * Easing.Apply(from.Easing, s);
        // Cubic Hermite: the tangents are slopes per second, so they scale with the segment's length.
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * from.Value
            + (s3 - 2f * s2 + s) * span * from.OutTangent
            + (-2f * s3 + 3f * s2) * to.Value
            + (s3 - s2) * span * to.InTangent;
    }
}
