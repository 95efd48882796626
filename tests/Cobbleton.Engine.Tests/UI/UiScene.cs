using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.UI;
using Cobbleton.Testing;

namespace Cobbleton.Engine.Tests.UI;

/// <summary>A headless world with one overlay canvas; by default a canvas unit is a screen pixel.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width = 400, int height = 800, Vector2? reference = null, float match = 0f)
    {
        Host.World.Screen.Width = width;
        Host.World.Screen.Height = height;
        var go = new GameObject("Canvas", null, typeof(RectTransform));
        Canvas = go.AddComponent<Canvas>();
        Scaler = go.AddComponent<CanvasScaler>();
        Scaler.ReferenceResolution = reference ?? new Vector2(width, height);
        Scaler.MatchWidthOrHeight = match;
    }

    public HeadlessHost Host { get; } = new();

    public Canvas Canvas { get; }

    public CanvasScaler Scaler { get; }

    public RectTransform Root => Canvas.RectTransform!;

    /// <summary>A rect anchored at one point of its parent, with the pivot at that same point.</summary>
    public RectTransform Add(string name, Vector2 anchor, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var rect = (RectTransform)new GameObject(name, parent ?? Root, typeof(RectTransform)).Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rect stretched over its parent, inset by <paramref name="inset"/> on every side.</summary>
    public RectTransform Stretch(string name, Transform? parent = null, float inset = 0f)
    {
        var rect = (RectTransform)new GameObject(name, parent ?? Root, typeof(RectTransform)).Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(inset);
        rect.OffsetMax = new Vector2(-inset);
        return rect;
    }

    public T With<T>(RectTransform rect) where T : Component, new() => rect.GameObject.AddComponent<T>();

    /// <summary>The quads drawn in the last frame.</summary>
    public DrawQuad[] Quads => Host.DrawList.Quads.ToArray();

    public void Dispose() => Host.Dispose();

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
