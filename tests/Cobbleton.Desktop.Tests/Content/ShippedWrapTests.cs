using Cobbleton.Desktop.Tests.Rendering;
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Game.Services.Localization;
using Cobbleton.Testing;

namespace Cobbleton.Desktop.Tests.Content;

/// <summary>The shipped cards' texts, broken into lines by the window's own font measures at each play-area shape.</summary>
public sealed class ShippedWrapTests : IDisposable
{
    private readonly SkiaSetup _skia = new();
    private readonly HeadlessHost _host;

    public ShippedWrapTests()
    {
        _host = new HeadlessHost(fonts: _skia.Metrics);
        _host.World.MakeCurrent();
    }

    public void Dispose()
    {
        _host.Dispose();
        _skia.Dispose();
    }

    /// <summary>9:16 (a wide window gives it too, as 1280x720 does), taller phones, and the dense 9:16 sizes.</summary>
    [Theory]
    [InlineData(405, 720)]
    [InlineData(450, 975)]
    [InlineData(450, 1050)]
    [InlineData(500, 1000)]
    [InlineData(810, 1440)]
    [InlineData(1080, 1920)]
    public void No_tutorial_card_ends_its_text_on_a_word_alone(int width, int height)
    {
        _host.World.Screen.Width = width;
        _host.World.Screen.Height = height;
        var content = ContentLocator.Find();
        var texts = TextTable.Parse(File.ReadAllText(Path.Combine(content, "texts", "localization", "Texts.json")), "Texts");
        // Built under an inactive holder, so the overlay's own logic never wakes; its pages go onto a bare canvas
        // with the overlay's scaler, and their labels get the texts the player reads.
        var overlay = _host.World.Get<AssetRegistry>().Load<Template>("Level/TutorialOverlay").Instantiate(GameObject.CreateInactive("Holder").Transform);
        var screen = new GameObject("Screen", null, typeof(RectTransform));
        screen.AddComponent<Canvas>();
        var scaler = screen.AddComponent<CanvasScaler>();
        var shipped = overlay.GetComponent<CanvasScaler>()!;
        (scaler.ReferenceResolution, scaler.MatchWidthOrHeight) = (shipped.ReferenceResolution, shipped.MatchWidthOrHeight);
        var bodies = new List<Label>();
        foreach (var page in new[] { "Goal", "Interaction" })
        {
            var root = overlay.Transform.Find(page)!;
            foreach (var localized in root.GameObject.GetComponentsInChildren<LocalizedLabel>(includeInactive: true))
            {
                localized.Enabled = false;
                localized.GetComponent<Label>()!.Text = texts.Translate(localized.Key);
            }
            root.SetParent(screen.Transform, keepWorldPosition: false);
            root.GameObject.SetActive(true);
            bodies.Add(root.Find("Card/Body")!.GameObject.GetComponent<Label>()!);
        }
        _host.RunFrame();

        var lonely = bodies.Select(LabelLines.Of).Where(lines => lines.Count > 1 && !lines[^1].Contains(' ', StringComparison.Ordinal));
        Assert.True(!lonely.Any(), string.Join(Environment.NewLine, lonely.Select(lines => string.Join(" | ", lines))));
    }
}
