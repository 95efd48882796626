using Cobbleton.Desktop.Rendering;
using SDL;

namespace Cobbleton.Desktop.Tests.Rendering;

/// <summary>
/// A window on SDL's offscreen video driver with its software renderer: the real drawing code, run without a
/// display. SDL is one per process, so every test that draws shares this through one collection.
/// </summary>
public sealed unsafe class OffscreenRenderer : IDisposable
{
    public OffscreenRenderer()
    {
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen");
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new InvalidOperationException($"SDL could not start: {SDL3.SDL_GetError()}");
        Window = SDL3.SDL_CreateWindow("test", 300, 200, 0);
        Renderer = SDL3.SDL_CreateRenderer(Window, "software");
        if (Window is null || Renderer is null)
            throw new InvalidOperationException($"No offscreen renderer: {SDL3.SDL_GetError()}");
        Skia = new SkiaSetup();
        Atlas = new TextureAtlas(Renderer, Skia.Rasterizer, Skia.Messages.Add);
        Frames = new FrameRenderer(Renderer, Atlas);
    }

    internal SDL_Window* Window { get; }

    internal SDL_Renderer* Renderer { get; }

    public SkiaSetup Skia { get; }

    internal TextureAtlas Atlas { get; }

    internal FrameRenderer Frames { get; }

    public void Dispose()
    {
        Atlas.Dispose();
        Skia.Dispose();
        SDL3.SDL_DestroyRenderer(Renderer);
        SDL3.SDL_DestroyWindow(Window);
        SDL3.SDL_Quit();
    }
}

[CollectionDefinition(Name)]
public sealed class OffscreenCollection : ICollectionFixture<OffscreenRenderer>
{
    public const string Name = "Offscreen SDL";
}
