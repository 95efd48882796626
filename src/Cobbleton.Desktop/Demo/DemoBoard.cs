/*
 * Draws the middle of the demo page afresh each frame: a bordered card, a pulsing cupcake and a
 * grid of two rows by four columns. Positions are in reference pixels times the scale from
 * DemoScene, and motion is computed from world time alone, so no state is kept between frames.
 */
using System.Numerics;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Desktop.Demo;

/// <summary>A board of coloured cells with cupcakes that bob, and a large cupcake that breathes, so motion and sharpness both show.</summary>
internal sealed class DemoBoard : Renderer
{
    private static readonly Color Card = Color.FromHex("#FFF9F1");
    private static readonly Color Edge = Color.FromHex("#E8CDB5");
    private static readonly Color[] Cells = { Color.FromHex("#FFD8A8"), Color.FromHex("#FFC9DE"), Color.FromHex("#C8E6C9"), Color.FromHex("#BBDEFB") };

    public override bool DrawnByCameras => false;

    public override void Emit(RenderContext context)
    {
        var list = context.List;
        var s = DemoScene.Scale(context.Screen);
        var t = (float)GameObject.World.Time.Time;
        var left = (context.Screen.Width - 365 * s) / 2;
        var top = 182 * s;

        list.AddRect(DrawImage.Solid, new RectF(left - 3 * s, top - 3 * s, 371 * s, 376 * s), default, default, Edge, 0, default);
        list.AddRect(DrawImage.Solid, new RectF(left, top, 365 * s, 370 * s), default, default, Card, 0, default);

        // The side swings by 4 percent, from 144 to 156 reference pixels, about every 3.9 seconds;
        // taking half of it off the position keeps the centre still.
        var hero = 150 * s * (1f + 0.04f * MathF.Sin(t * 1.6f));
        AddSprite(list, new RectF(left + 365 * s / 2 - hero / 2, top + 84 * s - hero / 2, hero, hero));

        var cell = 80 * s;
        var gap = 9 * s;
        // Four cells and three gaps take 347 of the card's 365, leaving 9 on either side.
        var gridLeft = left + (365 * s - (4 * cell + 3 * gap)) / 2;
        var gridTop = top + 170 * s;
        for (var row = 0; row < 2; row++)
            for (var column = 0; column < 4; column++)
            {
                var index = row * 4 + column;
                var rect = new RectF(gridLeft + column * (cell + gap), gridTop + row * (cell + gap), cell, cell);
                // Adding the row shifts the second row by one colour (1, 2, 3, 0 under 0, 1, 2,
                // 3), so no column repeats one.
                list.AddRect(DrawImage.Solid, rect, default, default, Cells[(index + row) % Cells.Length], 0, default);
                // Cells 1, 4 and 7 get a cupcake.
                if (index % 3 != 1)
                    continue;
                // The index offsets the phase so the cupcakes bob out of step; 3 pixels of travel
                // stay inside the 9.6 pixel inset.
                var bob = MathF.Sin(t * 3f + index) * 3 * s;
                var inset = cell * 0.12f;
                AddSprite(list, new RectF(rect.X + inset, rect.Y + inset + bob, cell - 2 * inset, cell - 2 * inset));
            }
    }

    // On whole pixels, so each picture pixel lands on one screen pixel and nothing is blurred by filtering.
    private static void AddSprite(DrawList list, RectF rect)
    {
        var snapped = new RectF(MathF.Round(rect.X), MathF.Round(rect.Y), MathF.Round(rect.Width), MathF.Round(rect.Height));
        list.AddRect(DrawImage.Of(DemoScene.Cupcake), snapped, Vector2.Zero, Vector2.One, Color.White, 0, new Vector2(snapped.Width, snapped.Height));
    }
}
