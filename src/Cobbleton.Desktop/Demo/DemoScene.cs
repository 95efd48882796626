using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Desktop.Demo;

/// <summary>
/// A small scene built in code so the window shows the whole path working: flat quads, a vector sprite, text in
/// each weight of the font and a button that counts taps. The game's own scenes come from content and replace it.
/// </summary>
internal sealed class DemoScene : ISceneSource
{
    public const string Name = "Demo";

    public static readonly Sprite Cupcake = new("demo-cupcake", "art/demo-cupcake.svg", new System.Numerics.Vector2(256, 256));

    public IReadOnlyList<string> SceneNames { get; } = new[] { Name };

    public void Build(Scene scene)
    {
        var camera = GameObject.CreateRoot(scene, "Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>().BackgroundColor = Color.FromHex("#FDF3E7");
        GameObject.CreateRoot(scene, "Title").AddComponent<DemoTitle>();
        GameObject.CreateRoot(scene, "Board").AddComponent<DemoBoard>();
        GameObject.CreateRoot(scene, "Button").AddComponent<DemoButton>();
        GameObject.CreateRoot(scene, "Lifecycle").AddComponent<DemoLifecycleLog>();
    }

    /// <summary>Reference pixels to play-area pixels: the demo is laid out on a 405 by 720 page.</summary>
    public static float Scale(Cobbleton.Engine.Hosting.ScreenInfo screen) => Math.Min(screen.Width / 405f, screen.Height / 720f);
}
