using System.Numerics;

namespace Cobbleton.Engine.Rendering.WorldRenderers;

/// <summary>
/// Draws a sprite in the world on the object's local XY plane, its pivot on the object's position. Simple mode
/// draws it at its own world size; sliced mode stretches it to <see cref="Size"/> and keeps its border unstretched.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied with the sprite; its alpha fades it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the sprite about its pivot, left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the sprite about its pivot, top to bottom.</summary>
    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; } = SpriteDrawMode.Simple;

    /// <summary>The drawn size in world units in sliced mode.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The size drawn, in world units before the object's scale.</summary>
    public Vector2 DrawnSize => Sprite is null ? Vector2.Zero : DrawMode == SpriteDrawMode.Sliced ? Size : Sprite.WorldSize;

    public override void Emit(RenderContext context)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A <= 0f)
            return;
        var matrix = Transform.LocalToWorld;
        if (FlipX || FlipY)
            matrix = Matrix4x4.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f, 1f) * matrix;
        var projection = new LocalProjection(context, matrix);
        var size = DrawnSize;
        var min = -sprite.Pivot * size;
        var max = min + size;
        // The host rasterises the whole sprite at its on-screen size; in sliced mode that is its own size, so the border stays crisp.
        var imagePixels = sprite.WorldSize * projection.PixelsPerUnit;
        var image = DrawImage.Of(sprite);
        if (DrawMode == SpriteDrawMode.Simple || sprite.Border.IsZero)
        {
            projection.AddQuad(context.List, min, max, image, Vector2.Zero, Vector2.One, Color, size * projection.PixelsPerUnit);
            return;
        }
        SlicedQuads.Add(context.List, projection, sprite, min, max, image, Color, imagePixels);
    }
}

/// <summary>How a sprite renderer fills its size: the sprite as it is, or nine slices around its border.</summary>
public enum SpriteDrawMode
{
    Simple,
    Sliced,
}
