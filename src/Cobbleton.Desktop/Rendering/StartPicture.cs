using System.Numerics;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Desktop.Rendering;

/// <summary>
/// The loading page's backdrop, laid out as the start scene lays it (a 1418 by 2520 picture, centred, at the scale
/// that fits the reference width across the play area). The host draws it before the game boots, so the window's
/// first picture is the loading page's own and never an empty frame.
/// </summary>
internal static class StartPicture
{
    /// <summary>The picture, under the content folder.</summary>
    public const string Source = "art/backdrop/loading.svg";

    public const float ReferenceWidth = 1080f;

    public static readonly Vector2 Size = new(1418f, 2520f);

    /// <summary>The start camera's ground colour, under the picture.</summary>
    public static readonly Color Ground = Color.FromHex("#4A2B1F");

    /// <summary>Fills <paramref name="list"/> with the backdrop for a play area of the given size in pixels.</summary>
    public static void Fill(DrawList list, string contentFolder, int width, int height)
    {
        list.Clear();
        list.ClearColor = Ground;
        list.WindowWidth = width;
        list.WindowHeight = height;
        var size = Size * (width / ReferenceWidth);
        var rect = new RectF((width - size.X) / 2f, (height - size.Y) / 2f, size.X, size.Y);
        var sprite = new Sprite("backdrop/loading", Path.Join(contentFolder, Source), Size);
        list.AddRect(DrawImage.Of(sprite), rect, Vector2.Zero, Vector2.One, Color.White, 0, size);
    }
}
