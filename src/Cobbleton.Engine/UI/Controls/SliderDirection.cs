using System.Numerics;

namespace Cobbleton.Engine.UI.Controls;

/// <summary>Which way a slider's or scrollbar's value grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>Axis helpers shared by sliders and scrollbars.</summary>
internal static class SliderAxis
{
    /// <summary>0 for the horizontal directions, 1 for the vertical ones.</summary>
    public static int Axis(this SliderDirection direction) => direction >= SliderDirection.BottomToTop ? 1 : 0;

    public static bool IsReversed(this SliderDirection direction) => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public static float Along(this Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static Vector2 WithAlong(this Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    /// <summary>Where a screen point lies along the track's axis, 0 at the track's start and 1 at its end.</summary>
    public static bool PointerFraction(RectTransform track, Vector2 screen, int axis, out float fraction)
    {
        fraction = 0f;
        if (!track.ScreenToLocal(screen, out var local))
            return false;
        var rect = track.Rect;
        fraction = axis == 0
            ? Core.MathUtil.InverseLerp(rect.X, rect.XMax, local.X)
            : Core.MathUtil.InverseLerp(rect.Y, rect.YMax, local.Y);
        return true;
    }

    /// <summary>Sets a rectangle's anchors along one axis, leaving the other axis alone.</summary>
    public static void SetAnchorsAlong(RectTransform rect, int axis, float min, float max)
    {
        rect.AnchorMin = rect.AnchorMin.WithAlong(axis, min);
        rect.AnchorMax = rect.AnchorMax.WithAlong(axis, max);
    }
}
