/*
 * Converts "#RRGGBB" text to hue, saturation and lightness and back, so a colour can be moved in
 * those terms and written out again.
 */
using System.Globalization;

namespace Cobbleton.Tools.Wardrobe;

/// <summary>A colour as hue (0-360), saturation and lightness (0-1).</summary>
public readonly record struct Hsl(double H, double S, double L)
{
    public static Hsl FromHex(string hex)
    {
        var r = int.Parse(hex.AsSpan(1, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255.0;
        var g = int.Parse(hex.AsSpan(3, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255.0;
        var b = int.Parse(hex.AsSpan(5, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255.0;
        var max = Math.Max(r, Math.Max(g, b));
        var min = Math.Min(r, Math.Min(g, b));
        var l = (max + min) / 2;
        // Greys have no hue, and both divisions by d below would fail for black or white, so hue
        // and saturation are set to 0.
        if (max - min < 1e-9)
            return new Hsl(0, 0, l);
        var d = max - min;
        var s = l > 0.5 ? d / (2 - max - min) : d / (max + min);
        // The strongest channel picks the sector; adding 6 keeps reds that lean to blue from going
        // negative: #FF0080 gives -0.502 + 6 = 5.498, about 330 degrees.
        var h = max == r ? (g - b) / d + (g < b ? 6 : 0) : max == g ? (b - r) / d + 2 : (r - g) / d + 4;
        return new Hsl(h * 60, s, l);
    }

    public string ToHex()
    {
        var c = (1 - Math.Abs(2 * L - 1)) * S;
        var x = c * (1 - Math.Abs(H / 60 % 2 - 1));
        var m = L - c / 2;
        // Each 60-degree sector orders the strongest, middle and zero channels; a hue of exactly
        // 360 reaches the last arm with x = 0, giving the same red as 0.
        var (r, g, b) = (H / 60) switch
        {
            < 1 => (c, x, 0.0),
            < 2 => (x, c, 0.0),
            < 3 => (0.0, c, x),
            < 4 => (0.0, x, c),
            < 5 => (x, 0.0, c),
            _ => (c, 0.0, x),
        };
        return string.Create(CultureInfo.InvariantCulture, $"#{Byte(r + m):X2}{Byte(g + m):X2}{Byte(b + m):X2}");
    }

    private static int Byte(double v) => (int)Math.Round(Math.Clamp(v, 0, 1) * 255);
}
