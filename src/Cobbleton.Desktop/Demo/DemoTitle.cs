/*
 * Draws three centred lines of text at the top of the demo page, laid out in reference pixels
 * times the scale from DemoScene. The weights line is measured in full first, then drawn word by
 * word from the left edge that this gives.
 */
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Desktop.Demo;

/// <summary>The demo's heading: the game's name, a tag line and the font's four weights.</summary>
internal sealed class DemoTitle : Renderer
{
    private static readonly Color Ink = Color.FromHex("#5A2E22");
    private static readonly string[] WeightNames = { "Regular", "Medium", "SemiBold", "Bold" };
    /// <summary>
    /// Paired by index with WeightNames, so both arrays must keep the same length and order.
    /// </summary>
    private static readonly int[] Weights = { 400, 500, 600, 700 };

    public override bool DrawnByCameras => false;

    public override void Emit(RenderContext context)
    {
        var fonts = GameObject.World.Host.Fonts;
        var s = DemoScene.Scale(context.Screen);
        var centre = context.Screen.Width / 2f;
        DemoText.AddCentred(context.List, fonts, new FontFace("Fredoka", 700), Size(56, s), "Cobbleton", centre, 92 * s, Ink);
        DemoText.AddCentred(context.List, fonts, new FontFace("Fredoka", 500), Size(22, s), "Merge it, serve it, grow the mall", centre, 128 * s, Ink.WithAlpha(0.8f));

        var size = Size(17, s);
        var gap = 12 * s;
        // Starts one gap short because the loop adds a gap after each word: four words need only
        // three.
        var total = -gap;
        for (var i = 0; i < Weights.Length; i++)
            total += DemoText.Measure(fonts, new FontFace("Fredoka", Weights[i]), size, WeightNames[i]) + gap;
        var x = centre - total / 2;
        for (var i = 0; i < Weights.Length; i++)
        {
            var face = new FontFace("Fredoka", Weights[i]);
            DemoText.Add(context.List, fonts, face, size, WeightNames[i], new System.Numerics.Vector2(x, 160 * s), Ink);
            x += DemoText.Measure(fonts, face, size, WeightNames[i]) + gap;
        }
    }

    /// <summary>
    /// Rounds to whole pixels and never goes below 1, so a tiny window, where 17 * 0.02 rounds to
    /// 0, still gets a usable font size.
    /// </summary>
    public static int Size(float referencePixels, float scale) => Math.Max(1, (int)MathF.Round(referencePixels * scale));
}
