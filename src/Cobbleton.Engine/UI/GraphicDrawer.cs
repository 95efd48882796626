using System.Numerics;
using Cobbleton.Engine.Hosting;
using Cobbleton.Engine.Rendering;

using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Engine.UI;

/// <summary>
/// Turns the graphics of a canvas into quads of the frame's draw list. Graphics describe their parts in local
/// space; the drawer projects them to window pixels, applies the branch's opacity and clip, and culls what a
/// mask hides entirely.
/// </summary>
internal sealed class GraphicDrawer : ICanvasVisitor
{
    private DrawList _list = null!;
    private Matrix4x4 _matrix;
    private CanvasBranch _branch;
    private ScreenInfo _screen = null!;
    private bool _fillsWindow;

    /// <summary>Window pixels per local unit of the graphic being drawn.</summary>
    public Vector2 PixelScale => UiProjection.PixelScale(_matrix);

    public void Draw(Canvas unit, DrawList list, in Matrix4x4 projection, ScreenInfo screen)
    {
        _list = list;
        _screen = screen;
        CanvasWalker.Walk(unit, projection, this);
    }

    public void Visit(Graphic graphic, in Matrix4x4 localToScreen, in CanvasBranch branch)
    {
        if (branch.Alpha <= 0f)
            return;
        _matrix = localToScreen;
        _branch = branch;
        // A mask keeps its content inside it, whatever the content asks for.
        _fillsWindow = graphic.FillsWindow && !branch.Clipped;
        graphic.Populate(this);
    }

    public int AddClip(RectF screenRect)
    {
        var x = (int)MathF.Floor(screenRect.X);
        var y = (int)MathF.Floor(screenRect.Y);
        var width = Math.Max(0, (int)MathF.Ceiling(screenRect.XMax) - x);
        var height = Math.Max(0, (int)MathF.Ceiling(screenRect.YMax) - y);
        return _list.AddClip(new RectInt(x, y, width, height));
    }

    /// <summary>
    /// Adds the part <paramref name="local"/> of a graphic, showing the part of its image between the fractions
    /// (<paramref name="u0"/>, <paramref name="v0"/>) and (<paramref name="u1"/>, <paramref name="v1"/>) measured from the image's lower left.
    /// </summary>
    public void AddPart(DrawImage image, RectF local, float u0, float v0, float u1, float v1, Color color, Vector2 imagePixelSize)
    {
        color = color with { A = color.A * _branch.Alpha };
        if (color.A <= 0f || local.Width <= 0f || local.Height <= 0f)
            return;
        var topLeft = UiProjection.Apply(_matrix, new Vector2(local.X, local.YMax));
        var topRight = UiProjection.Apply(_matrix, new Vector2(local.XMax, local.YMax));
        var bottomRight = UiProjection.Apply(_matrix, new Vector2(local.XMax, local.Y));
        var bottomLeft = UiProjection.Apply(_matrix, new Vector2(local.X, local.Y));
        if (_branch.Clipped && !Overlaps(_branch.ClipRect, topLeft, topRight, bottomRight, bottomLeft))
            return;
        if (_fillsWindow)
        {
            AddWindowCover(image, color, imagePixelSize, topLeft, topRight, bottomRight, bottomLeft);
            return;
        }
        ref var quad = ref _list.Add();
        quad.Image = image;
        quad.TopLeft = topLeft;
        quad.TopRight = topRight;
        quad.BottomRight = bottomRight;
        quad.BottomLeft = bottomLeft;
        // Texture coordinates have their origin at the image's top left.
        quad.UvMin = new Vector2(u0, 1f - v1);
        quad.UvMax = new Vector2(u1, 1f - v0);
        quad.Color = color;
        quad.Clip = _branch.Clipped ? _branch.ClipIndex : 0;
        quad.ImagePixelSize = imagePixelSize;
    }

    /// <summary>A cover's part as an upright quad, reaching the window's edges where it reaches the play area's.</summary>
    private void AddWindowCover(DrawImage image, Color color, Vector2 imagePixelSize, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        var rect = _screen.ReachWindowEdges(new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y));
        _list.AddRect(image, rect, Vector2.Zero, Vector2.One, color, DrawList.WindowClip, imagePixelSize);
    }

    private static bool Overlaps(RectF clip, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return max.X > clip.X && min.X < clip.XMax && max.Y > clip.Y && min.Y < clip.YMax;
    }
}
