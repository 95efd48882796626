using System.Numerics;

namespace Cobbleton.Engine.Tests.Rendering;

/// <summary>Compares screen points to within a hundredth of a pixel, as float sums of pixel sizes rarely land exactly.</summary>
internal static class PixelAssert
{
    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
    {
        if (Vector2.Distance(expected, actual) > tolerance)
            Assert.Fail($"Expected {expected}, got {actual}.");
    }
}
