namespace Cobbleton.Desktop.Rendering;

/// <summary>
/// Rounds the size a picture is drawn at up to one of a few steps, eight to a doubling, so an animated scale or a
/// window being resized re-rasterises a picture now and then rather than on every frame. Rounding up keeps it
/// sharp: it is only ever drawn a little smaller than it was rasterised.
/// </summary>
internal static class SizeBuckets
{
    public const int StepsPerDoubling = 8;

    public const int Smallest = 4;

    /// <summary>The bucketed size for a picture of <paramref name="width"/> by <paramref name="height"/> pixels, keeping its shape.</summary>
    public static (int Width, int Height) For(float width, float height, int largest)
    {
        if (!(width > 0) || !(height > 0))
            return (Smallest, Smallest);
        var longest = Math.Max(width, height);
        var bucket = Math.Min(Bucket(longest), largest);
        var scale = bucket / longest;
        return (Clamp(width * scale, largest), Clamp(height * scale, largest));
    }

    /// <summary>The exact size in whole pixels, rounded up, scaled down only to fit <paramref name="largest"/>.</summary>
    public static (int Width, int Height) Exact(float width, float height, int largest)
    {
        if (!(width > 0) || !(height > 0))
            return (Smallest, Smallest);
        var scale = Math.Min(1f, largest / Math.Max(width, height));
        return (Clamp(width * scale, largest), Clamp(height * scale, largest));
    }

    /// <summary>The smallest step at or above <paramref name="pixels"/>.</summary>
    public static int Bucket(float pixels)
    {
        if (pixels <= Smallest)
            return Smallest;
        var steps = Math.Ceiling(Math.Log2(pixels / Smallest) * StepsPerDoubling - 1e-6);
        return (int)Math.Ceiling(Smallest * Math.Pow(2, steps / StepsPerDoubling) - 1e-6);
    }

    private static int Clamp(float pixels, int largest) => Math.Clamp((int)MathF.Ceiling(pixels - 1e-3f), 1, largest);
}
