/*
 * Lays out the shipped tutorial overlay in a headless host at several screen sizes and checks
 * where its parts land and in what order they draw. The overlay's children are moved onto a plain
 * canvas; then, for each page in turn, the other page is switched off, a frame is run and the
 * rectangles of the active graphics are compared in screen pixels. Problems from both pages are
 * gathered and asserted together at the end, with the screen size in front.
 */
using System.Globalization;
using System.Numerics;
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.UI;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.Content;

/// <summary>The level's tutorial cards as they are laid out on the play area: pictures, text, then the card's button.</summary>
public sealed class ShippedTutorialCardsTests : IDisposable
{
    private readonly HeadlessHost _host = new(contentFolder: ContentLocator.Find());

    /// <summary>
    /// The test creates GameObjects without naming a world, so the host's world has to be current
    /// before any of them is made.
    /// </summary>
    public ShippedTutorialCardsTests() => _host.World.MakeCurrent();

    public void Dispose() => _host.Dispose();

    /// <summary>9:16 (a wide window's play area too), the taller phones and a dense 9:16.</summary>
    [Theory]
    [InlineData(405, 720)]
    [InlineData(450, 975)]
    [InlineData(450, 1050)]
    [InlineData(810, 1440)]
    public void Each_card_holds_its_button_at_its_foot_under_its_pictures_and_text(int width, int height)
    {
        // The size is set before the canvas exists and before a frame runs, so the layout is
        // worked out for this screen.
        _host.World.Screen.Width = width;
        _host.World.Screen.Height = height;
        // Built under an inactive holder, so the overlay's own logic never wakes; its children go onto a bare
        // canvas with the overlay's scaler, in their order, which is the order they draw in.
        var overlay = _host.World.Get<AssetRegistry>().Load<Template>("Level/TutorialOverlay").Instantiate(GameObject.CreateInactive("Holder").Transform);
        var screen = new GameObject("Screen", null, typeof(RectTransform));
        screen.AddComponent<Canvas>();
        var scaler = screen.AddComponent<CanvasScaler>();
        // The bare canvas takes over the shipped scaler's settings; with other values the measured
        // sizes would not be those of the overlay.
        var shipped = overlay.GetComponent<CanvasScaler>()!;
        (scaler.ReferenceResolution, scaler.MatchWidthOrHeight) = (shipped.ReferenceResolution, shipped.MatchWidthOrHeight);
        // ToList takes a snapshot, because reparenting changes the child collection being walked.
        // With keepWorldPosition false the children keep their local placement and are laid out
        // against the new canvas.
        foreach (var child in overlay.Transform.Children.ToList())
            child.SetParent(screen.Transform, keepWorldPosition: false);
        // One button serves both pages: it is a direct child of the screen beside "Goal" and
        // "Interaction", while each page brings its own label for it.
        var button = screen.Transform.Find("Tap")!.GameObject;
        var problems = new List<string>();

        foreach (var page in new[] { "Goal", "Interaction" })
        {
            foreach (var other in new[] { "Goal", "Interaction" })
                screen.Transform.Find(other)!.GameObject.SetActive(other == page);
            // The rectangles are read after this frame, since switching pages changes what has to
            // be laid out.
            _host.RunFrame();
            // A position in this list stands for the drawing order: a graphic with a higher index
            // is drawn over those before it. Graphics of the hidden page are filtered out.
            var drawn = screen.GetComponentsInChildren<Graphic>().Where(g => g.GameObject.ActiveInHierarchy).ToList();
            // Single throws unless exactly one active image uses the panel sprite, so a missing or
            // second card stops the test here.
            var card = drawn.OfType<Image>().Single(i => i.Sprite?.Key == "ui/panel");
            var label = drawn.Single(g => g.Name == "ButtonLabel" && g.Transform.IsChildOf(screen.Transform.Find(page)!));
            var tap = button.GetComponent<Image>()!;
            var (cardRect, tapRect, labelRect) = (OnScreen(card), OnScreen(tap), OnScreen(label));

            if (!Inside(tapRect, cardRect))
                problems.Add($"{page}: the button {Show(tapRect)} is not inside the card {Show(cardRect)}");
            if (!Inside(labelRect, tapRect))
                problems.Add($"{page}: the button's label {Show(labelRect)} is off the button {Show(tapRect)}");
            // The button must cover the card and the label must cover the button, or one would
            // hide the other.
            if (!(drawn.IndexOf(card) < drawn.IndexOf(tap) && drawn.IndexOf(tap) < drawn.IndexOf(label)))
                problems.Add($"{page}: the card, the button and its label do not draw in that order");
            if (!Inside(cardRect, new RectF(0, 0, width, height)))
                problems.Add($"{page}: the card {Show(cardRect)} leaves the play area");
            // The ribbon and its title sit across the card's top edge; everything else is the card's content.
            var pageRoot = screen.Transform.Find(page)!;
            // The label is left out because it lies on the button and would fail the test for
            // content above it. The button is not under the page root, so it is not among these
            // graphics.
            foreach (var content in drawn.Where(g => g.Transform.IsChildOf(pageRoot) && g != label && !Under(g.Transform, "Ribbon")))
            {
                var rect = OnScreen(content);
                // With y growing down, YMax is the lower edge. For a button whose top is at 600,
                // content ending at 600.4 passes and content ending at 601 is reported.
                if (!Inside(rect, cardRect) || rect.YMax > tapRect.Y + 0.5f)
                    problems.Add($"{page}: {content.Name} {Show(rect)} is not in the card above its button {Show(tapRect)}");
            }
        }
        Assert.True(problems.Count == 0, $"{width}x{height}: " + string.Join(Environment.NewLine, problems));
    }

    /// <summary>A graphic's rectangle in play-area pixels, y growing down.</summary>
    private static RectF OnScreen(Graphic graphic)
    {
        var rect = (RectTransform)graphic.Transform;
        // Two opposite corners are converted, then Min and Abs put them in order whichever way the
        // local y axis runs. Corners (10, 50) and (110, 20) give a rectangle at (10, 20), 100 wide
        // and 30 high.
        var a = rect.LocalToScreen(new Vector2(rect.Rect.X, rect.Rect.Y));
        var b = rect.LocalToScreen(new Vector2(rect.Rect.XMax, rect.Rect.YMax));
        return new RectF(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
    }

    /// <summary>
    /// The search starts at the node itself, so the "Ribbon" object counts as being under "Ribbon".
    /// </summary>
    private static bool Under(Transform node, string name)
    {
        for (var t = node; t is not null; t = t.Parent)
            if (t.GameObject.Name == name)
                return true;
        return false;
    }

    /// <summary>
    /// Half a pixel of slack on each side keeps rounding in the layout from being reported as a
    /// fault.
    /// </summary>
    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// Prints two corners, not a corner and a size, rounded to whole pixels.
    /// </summary>
    private static string Show(RectF r) => string.Format(CultureInfo.InvariantCulture, "({0:F0}, {1:F0})-({2:F0}, {3:F0})", r.X, r.Y, r.XMax, r.YMax);
}
