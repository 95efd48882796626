using System.Numerics;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.UI.Layout;

namespace Cobbleton.Engine.UI.Graphics;

/// <summary>A sprite, or a flat colour without one, drawn over its rectangle: whole, nine-sliced or partly filled.</summary>
public sealed class Image : Graphic, ILayoutSource
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Shown instead of <see cref="Sprite"/> while set; controls swap sprites through it.</summary>
    public Sprite? OverrideSprite { get; set; }

    public ImageType Type { get; set; }

    /// <summary>Simple and filled images keep the sprite's proportions inside the rectangle, placed by the pivot.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether a sliced image draws its middle piece.</summary>
    public bool FillCenter { get; set; } = true;

    public FillMethod FillMethod { get; set; }

    /// <summary>How much of a filled image shows, 0-1.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>The edge a fill starts from; see <see cref="Graphics.FillMethod"/>.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    public int LayoutPriority => 0;

    public float GetMinSize(int axis) => 0f;

    public float GetPreferredSize(int axis)
    {
        if (ActiveSprite is not { } sprite)
            return 0f;
        if (Type == ImageType.Sliced)
            return axis == 0 ? sprite.Border.Left + sprite.Border.Right : sprite.Border.Bottom + sprite.Border.Top;
        return axis == 0 ? sprite.Size.X : sprite.Size.Y;
    }

    public float GetFlexibleSize(int axis) => -1f;

    internal override void Populate(GraphicDrawer drawer)
    {
        if (RectTransform is not { } rectTransform)
            return;
        var rect = rectTransform.Rect;
        var sprite = ActiveSprite;
        var image = sprite is null ? DrawImage.Solid : DrawImage.Of(sprite);
        var scale = drawer.PixelScale;
        if (Type == ImageType.Sliced && sprite is { Border.IsZero: false })
        {
            ImageSlicing.Emit(drawer, image, sprite, rect, DrawColor, FillCenter, scale);
            return;
        }
        if (PreserveAspect && sprite is not null)
            rect = Fit(rect, sprite.Size, rectTransform.Pivot);
        var pixelSize = new Vector2(rect.Width * scale.X, rect.Height * scale.Y);
        if (Type == ImageType.Filled)
            ImageFilling.Emit(drawer, image, rect, DrawColor, pixelSize, this);
        else
            drawer.AddPart(image, rect, 0f, 0f, 1f, 1f, DrawColor, pixelSize);
    }

    private static RectF Fit(RectF rect, Vector2 spriteSize, Vector2 pivot)
    {
        if (spriteSize.X <= 0f || spriteSize.Y <= 0f || rect.Height <= 0f)
            return rect;
        var aspect = spriteSize.X / spriteSize.Y;
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return new RectF(rect.X + (rect.Width - width) * pivot.X, rect.Y, width, rect.Height);
        }
        var height = rect.Width / aspect;
        return new RectF(rect.X, rect.Y + (rect.Height - height) * pivot.Y, rect.Width, height);
    }
}
