/*
 * Answers device, link, capture and font requests without a window or system handler; HostServices
 * falls back to the one shared Instance for all four, so hosts that keep the defaults also share
 * its list of opened links.
 */
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.Hosting;

/// <summary>What a host without a window lends: fixed device facts, no links, no captures, even-width glyphs.</summary>
public sealed class HeadlessDefaults : IDeviceInfo, ILinkOpener, IScreenCapture, IFontMetrics
{
    public static readonly HeadlessDefaults Instance = new();

    public string DeviceModel => "Headless";

    public string OperatingSystem => Environment.OSVersion.ToString();

    public string SystemLanguage => "en-US";

    public int ProcessorCount => Environment.ProcessorCount;

    public int SystemMemoryMegabytes => 0;

    public string GraphicsDeviceName => "None";

    public List<Uri> OpenedLinks { get; } = new();

    public bool Open(Uri link, Action<string> failed)
    {
        // List is not thread-safe, so code reading OpenedLinks while links may be opened needs
        // this same lock.
        lock (OpenedLinks)
            OpenedLinks.Add(link);
        // Recording counts as success, so failed is never called.
        return true;
    }

    public Task<bool> CaptureAsync(string path) => Task.FromResult(false);

    public GlyphMetrics Glyph(FontFace face, int pixelSize, int codepoint)
    {
        // At 20 pixels a space advances 6 and any other codepoint 11, whatever the face.
        var advance = codepoint == ' ' ? pixelSize * 0.3f : pixelSize * 0.55f;
        return new GlyphMetrics(advance, 0, -pixelSize * 0.7f, advance, pixelSize * 0.7f);
    }

    public LineMetrics Line(FontFace face, int pixelSize) => new(pixelSize * 0.9f, pixelSize * 0.25f, pixelSize * 1.2f);
}
