using Cobbleton.Engine.Animation;

namespace Cobbleton.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    public static TheoryData<KeyEasing, float, float> Segments => new()
    {
        // A segment from (1, 10) to (3, 20), sampled at a time: the easing of the first key shapes it.
        { KeyEasing.Linear, 2f, 15f },
        { KeyEasing.Constant, 2.9f, 10f },
        { KeyEasing.QuadIn, 2f, 12.5f },
        { KeyEasing.QuadOut, 2f, 17.5f },
        { KeyEasing.CubicInOut, 2f, 15f },
        { KeyEasing.SineInOut, 1.5f, 10f + 10f * (0.5f - 0.5f * MathF.Cos(MathF.PI * 0.25f)) },
        // Before the first key and after the last, the curve holds.
        { KeyEasing.Linear, 0f, 10f },
        { KeyEasing.QuadIn, 5f, 20f },
    };

    [Theory]
    [MemberData(nameof(Segments))]
    public void A_segment_follows_the_easing_of_its_first_key(KeyEasing easing, float time, float expected)
    {
        var curve = new AnimationCurve(new Keyframe(1f, 10f, easing), new Keyframe(3f, 20f));
        Assert.Equal(expected, curve.Evaluate(time), 3);
    }

    [Fact]
    public void Tangents_are_slopes_per_second_whatever_the_segment_length()
    {
        // A straight line of slope 5 per second, written as a cubic with matching tangents over a 2 s segment.
        var curve = new AnimationCurve(
            new Keyframe(1f, 10f, KeyEasing.Tangents) { OutTangent = 5f },
            new Keyframe(3f, 20f) { InTangent = 5f });
        Assert.Equal(12.5f, curve.Evaluate(1.5f), 3);
        Assert.Equal(17.5f, curve.Evaluate(2.5f), 3);

        var back = new AnimationCurve(new Keyframe(0f, 0f, KeyEasing.BackOut), new Keyframe(1f, 1f));
        Assert.True(back.Evaluate(0.7f) > 1f, "A pop overshoots before it settles.");
        Assert.Equal(1f, back.Evaluate(1f), 4);
    }
}
