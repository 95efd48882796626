using Cobbleton.Desktop.Rendering;
using Cobbleton.Testing;

namespace Cobbleton.Desktop.Tests.Rendering;

/// <summary>The content's fonts and a rasteriser over the content folder, as the window sets them up, with what they report.</summary>
public sealed class SkiaSetup : IDisposable
{
    public SkiaSetup()
    {
        var content = ContentLocator.Find();
        Library = new FontLibrary(Path.Join(content, "fonts"), Messages.Add);
        Metrics = new SkiaFontMetrics(Library);
        Rasterizer = new SkiaRasterizer(content, Metrics, Messages.Add);
    }

    /// <summary>A small picture of the tests' own, by absolute path, as the content's sprites are resolved.</summary>
    public static string Cupcake { get; } = Path.Join(AppContext.BaseDirectory, "Fixtures", "cupcake.svg");

    /// <summary>Warnings and errors, in order.</summary>
    public List<string> Messages { get; } = new();

    internal FontLibrary Library { get; }

    internal SkiaFontMetrics Metrics { get; }

    internal SkiaRasterizer Rasterizer { get; }

    public void Dispose()
    {
        Rasterizer.Dispose();
        Metrics.Dispose();
        Library.Dispose();
    }
}
