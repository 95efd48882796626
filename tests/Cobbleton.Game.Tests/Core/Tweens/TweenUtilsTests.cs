/*
 * Checks the easing functions of TweenUtils by calling them by name through reflection, so one
 * test body serves many curves. One table pins values inside the range, and a generated list of
 * curves checks that they run from 0 to 1. The remaining tests cover elastic ends that must be
 * exact, and the curves that miss 0 or 1 at their ends or are called outside the range.
 */
using System.Reflection;
using Cobbleton.Game.Core.Tweens;

namespace Cobbleton.Game.Tests.Core.Tweens;

/// <summary>The easing curves: values inside the range, each branch of the bounce, and the settled end values.</summary>
public sealed class TweenUtilsTests
{
    /// <summary>
    /// A name that matches no public static method makes GetMethod return null, and the
    /// null-forgiving mark does not stop the resulting exception, so renaming a curve breaks these
    /// tests at run time and not at compile time. The result is unboxed, so a curve must return
    /// float itself and not double.
    /// </summary>
    private static float Ease(string curve, float t) =>
        (float)typeof(TweenUtils).GetMethod(curve, BindingFlags.Public | BindingFlags.Static)!.Invoke(null, new object[] { t })!;

    /// <summary>
    /// The inputs 0.2 and 0.7 lie on either side of the midpoint, so the in-out curves go through
    /// both halves: EaseInOutQuad gives 2 * 0.04 = 0.08 and 1 - 2 * 0.09 = 0.82. The bounce needs
    /// more points for its four arcs. EaseOutBounce at 0.2, 0.7 and 0.85 takes the first three, and
    /// EaseInBounce at 0.05 reaches the last as 1 minus the out curve at 0.95. The back and elastic
    /// curves go below 0 or above 1 on purpose, as in 1.0802.
    /// </summary>
    [Theory]
    [InlineData("EaseInQuad", 0.2f, 0.040000f)]
    [InlineData("EaseInQuad", 0.7f, 0.490000f)]
    [InlineData("EaseOutQuad", 0.2f, 0.360000f)]
    [InlineData("EaseOutQuad", 0.7f, 0.910000f)]
    [InlineData("EaseInOutQuad", 0.2f, 0.080000f)]
    [InlineData("EaseInOutQuad", 0.7f, 0.820000f)]
    [InlineData("EaseInCubic", 0.2f, 0.008000f)]
    [InlineData("EaseInCubic", 0.7f, 0.343000f)]
    [InlineData("EaseOutCubic", 0.2f, 0.488000f)]
    [InlineData("EaseOutCubic", 0.7f, 0.973000f)]
    [InlineData("EaseInOutCubic", 0.2f, 0.032000f)]
    [InlineData("EaseInOutCubic", 0.7f, 0.892000f)]
    [InlineData("EaseInQuart", 0.2f, 0.001600f)]
    [InlineData("EaseInQuart", 0.7f, 0.240100f)]
    [InlineData("EaseOutQuart", 0.2f, 0.590400f)]
    [InlineData("EaseOutQuart", 0.7f, 0.991900f)]
    [InlineData("EaseInOutQuart", 0.2f, 0.012800f)]
    [InlineData("EaseInOutQuart", 0.7f, 0.935200f)]
    [InlineData("EaseInQuint", 0.2f, 0.000320f)]
    [InlineData("EaseInQuint", 0.7f, 0.168070f)]
    [InlineData("EaseOutQuint", 0.2f, 0.672320f)]
    [InlineData("EaseOutQuint", 0.7f, 0.997570f)]
    [InlineData("EaseInOutQuint", 0.2f, 0.005120f)]
    [InlineData("EaseInOutQuint", 0.7f, 0.961120f)]
    [InlineData("EaseInSine", 0.2f, 0.048943f)]
    [InlineData("EaseInSine", 0.7f, 0.546010f)]
    [InlineData("EaseOutSine", 0.2f, 0.309017f)]
    [InlineData("EaseOutSine", 0.7f, 0.891007f)]
    [InlineData("EaseInOutSine", 0.2f, 0.095492f)]
    [InlineData("EaseInOutSine", 0.7f, 0.793893f)]
    [InlineData("EaseInExpo", 0.2f, 0.003906f)]
    [InlineData("EaseInExpo", 0.7f, 0.125000f)]
    [InlineData("EaseOutExpo", 0.2f, 0.750000f)]
    [InlineData("EaseOutExpo", 0.7f, 0.992188f)]
    [InlineData("EaseInOutExpo", 0.2f, 0.007812f)]
    [InlineData("EaseInOutExpo", 0.7f, 0.968750f)]
    [InlineData("EaseInCirc", 0.2f, 0.020204f)]
    [InlineData("EaseInCirc", 0.7f, 0.285857f)]
    [InlineData("EaseOutCirc", 0.2f, 0.600000f)]
    [InlineData("EaseOutCirc", 0.7f, 0.953939f)]
    [InlineData("EaseInOutCirc", 0.2f, 0.041742f)]
    [InlineData("EaseInOutCirc", 0.7f, 0.900000f)]
    [InlineData("EaseInBounce", 0.2f, 0.060000f)]
    [InlineData("EaseInBounce", 0.7f, 0.319375f)]
    [InlineData("EaseInBounce", 0.05f, 0.015469f)]
    [InlineData("EaseOutBounce", 0.2f, 0.302500f)]
    [InlineData("EaseOutBounce", 0.7f, 0.930625f)]
    [InlineData("EaseOutBounce", 0.85f, 0.945156f)]
    [InlineData("EaseInOutBounce", 0.2f, 0.113750f)]
    [InlineData("EaseInOutBounce", 0.7f, 0.955000f)]
    [InlineData("EaseInBack", 0.2f, -0.046451f)]
    [InlineData("EaseInBack", 0.7f, 0.092868f)]
    [InlineData("EaseOutBack", 0.2f, 0.705802f)]
    [InlineData("EaseOutBack", 0.7f, 1.080200f)]
    [InlineData("EaseInOutBack", 0.2f, -0.092556f)]
    [InlineData("EaseInOutBack", 0.7f, 1.078833f)]
    [InlineData("EaseInElastic", 0.2f, -0.001953f)]
    [InlineData("EaseInElastic", 0.7f, 0.125000f)]
    [InlineData("EaseOutElastic", 0.2f, 1.125000f)]
    [InlineData("EaseOutElastic", 0.7f, 1.003906f)]
    [InlineData("EaseInOutElastic", 0.2f, 0.007812f)]
    [InlineData("EaseInOutElastic", 0.7f, 1.015625f)]
    [InlineData("Linear", 0.2f, 0.200000f)]
    [InlineData("Linear", 0.7f, 0.700000f)]
    [InlineData("PingPong", 0.2f, 0.400000f)]
    [InlineData("PingPong", 0.7f, 0.600000f)]
    [InlineData("Spring", 0.2f, 0.557300f)]
    [InlineData("Spring", 0.7f, 1.022080f)]
    public void Each_curve_gives_the_standard_value(string curve, float t, float expected) => Assert.Equal(expected, Ease(curve, t), 0.00001f);

    /// <summary>
    /// The names come from the class itself, so a new public static method joins the test below
    /// without an edit here and must take one float and return a float. PingPong is left out
    /// because it peaks at 0.5 and comes back down, and the Expo curves because some of their ends
    /// stop short of 0 or 1.
    /// </summary>
    public static TheoryData<string> AllButPingPongAndExpo =>
        new(typeof(TweenUtils).GetMethods(BindingFlags.Public | BindingFlags.Static).Select(m => m.Name).Where(n => n != "PingPong" && !n.Contains("Expo")));

    [Theory]
    [MemberData(nameof(AllButPingPongAndExpo))]
    public void A_curve_starts_at_0_and_ends_at_1(string curve)
    {
        // The small tolerance allows for float rounding in the curves' arithmetic.
        Assert.Equal(0f, Ease(curve, 0), 0.000001f);
        Assert.Equal(1f, Ease(curve, 1), 0.000001f);
    }

    [Theory]
    [InlineData("EaseInElastic")]
    [InlineData("EaseOutElastic")]
    [InlineData("EaseInOutElastic")]
    public void Elastic_curves_are_exactly_0_and_1_at_the_ends(string curve)
    {
        // No tolerance is given here, so even a tiny remainder that the general end test accepts
        // would fail for these three.
        Assert.Equal(0f, Ease(curve, 0));
        Assert.Equal(1f, Ease(curve, 1));
    }

    /// <summary>
    /// EaseInExpo starts at 1/1024 and EaseOutExpo ends the same amount below 1; the in-out form
    /// halves the gap to 1/2048. These gaps are the expected results, so snapping the ends to 0 and
    /// 1 would fail here. PingPong gives 0 on both sides of its range, while Spring holds its
    /// nearer end value: 0 for -1 and 1 for 2.
    /// </summary>
    [Theory]
    [InlineData("EaseInExpo", 0f, 0.0009765625f)]
    [InlineData("EaseOutExpo", 1f, 0.9990234375f)]
    [InlineData("EaseInOutExpo", 0f, 0.00048828125f)]
    [InlineData("EaseInOutExpo", 1f, 0.99951171875f)]
    [InlineData("PingPong", 0.5f, 1f)]
    [InlineData("PingPong", 1.5f, 0f)]
    [InlineData("PingPong", -0.2f, 0f)]
    [InlineData("Spring", -1f, 0f)]
    [InlineData("Spring", 2f, 1f)]
    public void Ends_and_outside_values_are_settled(string curve, float t, float expected) => Assert.Equal(expected, Ease(curve, t), 0.0000001f);
}
