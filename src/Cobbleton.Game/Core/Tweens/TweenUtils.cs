/*
 * Maps progress t to an eased value that runs from about 0 to about 1, except PingPong, which
 * returns to 0. The in-out curves double t, use one formula for each half and scale the results so
 * that the halves meet at 0.5. Only PingPong and Spring limit t themselves; the others expect it
 * in range. Back, elastic and spring curves can leave the range 0 to 1 on the way, so callers must
 * tolerate overshoot.
 */
namespace Cobbleton.Game.Core.Tweens;

/// <summary>The standard easing curves on [0, 1], plus Linear, PingPong and Spring. Stateless.</summary>
public static class TweenUtils
{
    private const float BackS = 1.70158f;
    /// <summary>
    /// This is BackS times 1.525, used by the in-out form.
    /// </summary>
    private const float BackS2 = 2.5949094f;
    private const float ElasticPeriod = 0.3f;
    /// <summary>
    /// A quarter of the period, which puts the sine at -1 where the elastic curves need it:
    /// EaseOutElastic's formula then starts at 1 - 1 = 0.
    /// </summary>
    private const float ElasticPhase = 0.075f;

    public static float EaseInQuad(float t) => t * t;

    public static float EaseOutQuad(float t) => -t * (t - 2);

    public static float EaseInOutQuad(float t)
    {
        var u = 2 * t;
        // For t = 0.25, u is 0.5 and the result 0.125; for t = 0.75, u is 1.5 and the result
        // 0.875, its mirror image.
        return u < 1 ? u * u / 2 : -((u - 1) * (u - 3) - 1) / 2;
    }

    public static float EaseInCubic(float t) => t * t * t;

    public static float EaseOutCubic(float t) => Pow(t - 1, 3) + 1;

    public static float EaseInOutCubic(float t)
    {
        var u = 2 * t;
        return u < 1 ? Pow(u, 3) / 2 : (Pow(u - 2, 3) + 2) / 2;
    }

    public static float EaseInQuart(float t) => Pow(t, 4);

    /// <summary>
    /// An even power of t - 1 is positive and has to be subtracted from 1, whereas the cubic and
    /// quintic forms can add their negative power.
    /// </summary>
    public static float EaseOutQuart(float t) => -(Pow(t - 1, 4) - 1);

    public static float EaseInOutQuart(float t)
    {
        var u = 2 * t;
        return u < 1 ? Pow(u, 4) / 2 : -(Pow(u - 2, 4) - 2) / 2;
    }

    public static float EaseInQuint(float t) => Pow(t, 5);

    public static float EaseOutQuint(float t) => Pow(t - 1, 5) + 1;

    public static float EaseInOutQuint(float t)
    {
        var u = 2 * t;
        return u < 1 ? Pow(u, 5) / 2 : (Pow(u - 2, 5) + 2) / 2;
    }

    public static float EaseInSine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    public static float EaseOutSine(float t) => MathF.Sin(t * MathF.PI / 2);

    public static float EaseInOutSine(float t) => -(MathF.Cos(MathF.PI * t) - 1) / 2;

    /// <summary>
    /// The curve does not quite reach 0: t = 0 gives 2^-10, about 0.001. EaseOutExpo likewise ends
    /// at about 0.999.
    /// </summary>
    public static float EaseInExpo(float t) => MathF.Pow(2, 10 * (t - 1));

    public static float EaseOutExpo(float t) => 1 - MathF.Pow(2, -10 * t);

    public static float EaseInOutExpo(float t)
    {
        var a = 2 * t - 1;
        return 2 * t < 1 ? MathF.Pow(2, 10 * a) / 2 : (2 - MathF.Pow(2, -10 * a)) / 2;
    }

    /// <summary>
    /// A t above 1 makes the root's argument negative and the result NaN.
    /// </summary>
    public static float EaseInCirc(float t) => -(MathF.Sqrt(1 - t * t) - 1);

    public static float EaseOutCirc(float t) => MathF.Sqrt(1 - (t - 1) * (t - 1));

    public static float EaseInOutCirc(float t)
    {
        var u = 2 * t;
        return u < 1 ? -(MathF.Sqrt(1 - u * u) - 1) / 2 : (MathF.Sqrt(1 - (u - 2) * (u - 2)) + 1) / 2;
    }

    /// <summary>
    /// Four parabolas of equal steepness form the bounces. The first reaches 1 at t = 1/2.75, and
    /// the next ones dip to 0.75, 0.9375 and 0.984375 before returning to 1. For t = 0.5 the second
    /// applies and gives about 0.766.
    /// </summary>
    public static float EaseOutBounce(float t)
    {
        const float k = 7.5625f;
        if (t < 0.36363637f)
            return k * t * t;
        if (t < 0.72727275f)
            return k * Square(t - 0.54545456f) + 0.75f;
        if (t < 2.5 / 2.75)
            return k * Square(t - 0.8181818f) + 0.9375f;
        return k * Square(t - 0.95454544f) + 0.984375f;
    }

    /// <summary>
    /// Runs the out-curve backwards and upside down, so t = 0.5 gives 1 - 0.766, about 0.234.
    /// </summary>
    public static float EaseInBounce(float t) => 1 - EaseOutBounce(1 - t);

    public static float EaseInOutBounce(float t) => t < 0.5f ? (1 - EaseOutBounce(1 - 2 * t)) / 2 : EaseOutBounce(2 * t - 1) / 2 + 0.5f;

    /// <summary>
    /// Negative until t passes BackS / (BackS + 1), about 0.63; t = 0.5 gives about -0.088.
    /// </summary>
    public static float EaseInBack(float t) => t * t * ((BackS + 1) * t - BackS);

    public static float EaseOutBack(float t) => Square(t - 1) * ((BackS + 1) * (t - 1) + BackS) + 1;

    public static float EaseInOutBack(float t)
    {
        var u = 2 * t;
        return u < 1 ? u * u * ((BackS2 + 1) * u - BackS2) / 2 : (Square(u - 2) * ((BackS2 + 1) * (u - 2) + BackS2) + 2) / 2;
    }

    public static float EaseInElastic(float t)
    {
        // The formula gives about -0.0005 at t = 0, so the end points are returned exactly.
        if (t == 0)
            return 0;
        if (t == 1)
            return 1;
        return -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1 - ElasticPhase) * 2 * MathF.PI / ElasticPeriod);
    }

    public static float EaseOutElastic(float t)
    {
        if (t == 0)
            return 0;
        // Without this case t = 1 would give about 1.0005, and a finished tween would rest
        // slightly off its target.
        if (t == 1)
            return 1;
        return MathF.Pow(2, -10 * t) * MathF.Sin((t - ElasticPhase) * 2 * MathF.PI / ElasticPeriod) + 1;
    }

    public static float EaseInOutElastic(float t)
    {
        if (t == 0)
            return 0;
        if (t == 1)
            return 1;
        // Here a runs from -1 to 1, and both branches give 0.5 where it crosses 0.
        var a = 2 * t - 1;
        var angle = (a - ElasticPhase) * 2 * MathF.PI / ElasticPeriod;
        return 2 * t < 1 ? -MathF.Pow(2, 10 * a) * MathF.Sin(angle) / 2 : MathF.Pow(2, -10 * a) * MathF.Sin(angle) / 2 + 1;
    }

    public static float Linear(float t) => t;

    /// <summary>
    /// Rises to 1 at t = 0.5 and falls back, so 0.25 and 0.75 both give 0.5, and any t outside the
    /// range gives 0.
    /// </summary>
    public static float PingPong(float t)
    {
        if (t < 0)
            return 0;
        if (t <= 0.5f)
            return 2 * t;
        if (t > 1)
            t = 1;
        return 1 - (t - 0.5f) * 2;
    }

    public static float Spring(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // The sine term vanishes at t = 0 and its damping factor at t = 1, so the ends are 0 and
        // 1.
        return (t + MathF.Pow(1 - t, 2.2f) * MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t))) * (1 + 1.2f * (1 - t));
    }

    private static float Square(float x) => x * x;

    /// <summary>
    /// Repeated multiplication keeps the sign of a negative x for odd n, which the out-curves rely
    /// on; n of 0 or less gives 1.
    /// </summary>
    private static float Pow(float x, int n)
    {
        var r = 1f;
        for (var i = 0; i < n; i++)
            r *= x;
        return r;
    }
}
