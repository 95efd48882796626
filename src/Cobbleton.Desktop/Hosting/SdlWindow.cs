using Cobbleton.Engine.Rendering;
using SDL;

namespace Cobbleton.Desktop.Hosting;

/// <summary>The game's window and its 2D renderer, sized to the display and drawing at the display's real pixel count.</summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private SdlWindow(SDL_Window* window, SDL_Renderer* renderer)
    {
        Window = window;
        Renderer = renderer;
        RendererName = SDL3.SDL_GetRendererName(renderer) ?? "unknown";
    }

    public SDL_Window* Window { get; private set; }

    public SDL_Renderer* Renderer { get; private set; }

    public string RendererName { get; }

    public bool IsMinimised => (SDL3.SDL_GetWindowFlags(Window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public bool HasInputFocus => (SDL3.SDL_GetWindowFlags(Window) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    /// <summary>Real pixels per reference pixel: the pixel density times the user's scale setting.</summary>
    public float DisplayScale
    {
        get
        {
            var scale = SDL3.SDL_GetWindowDisplayScale(Window);
            return scale > 0 ? scale : 1f;
        }
    }

    public static SdlWindow? Open(string title, out string error)
    {
        error = "";
        var usable = new SDL_Rect();
        var display = SDL3.SDL_GetPrimaryDisplay();
        if (display == 0 || !SDL3.SDL_GetDisplayUsableBounds(display, &usable))
            usable = default;
        var (width, height) = WindowSizing.Initial(new RectInt(usable.x, usable.y, usable.w, usable.h));
        var window = SDL3.SDL_CreateWindow(title, width, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window is null)
        {
            error = $"could not open a window ({SDL3.SDL_GetError()})";
            return null;
        }
        SDL3.SDL_SetWindowMinimumSize(window, WindowSizing.MinimumWidth, WindowSizing.MinimumHeight);
        var renderer = SDL3.SDL_CreateRenderer(window, (byte*)null);
        if (renderer is null)
        {
            error = $"could not draw in the window ({SDL3.SDL_GetError()})";
            SDL3.SDL_DestroyWindow(window);
            return null;
        }
        // The frame pacer keeps time; a compositing desktop keeps the picture whole without waiting on the display.
        SDL3.SDL_SetRenderVSync(renderer, 0);
        return new SdlWindow(window, renderer);
    }

    /// <summary>Maps the window, which opens hidden until its first picture is drawn.</summary>
    public void Show() => SDL3.SDL_ShowWindow(Window);

    /// <summary>The play area's place in the window as it is now.</summary>
    public PlayAreaLayout Layout()
    {
        int width, height;
        if (!SDL3.SDL_GetCurrentRenderOutputSize(Renderer, &width, &height))
            SDL3.SDL_GetWindowSizeInPixels(Window, &width, &height);
        return PlayAreaLayout.Fit(width, height);
    }

    /// <summary>Window pixels per window point, for mouse positions, which SDL gives in points.</summary>
    public float PointsToPixels()
    {
        int points, pixels, ignored;
        if (!SDL3.SDL_GetWindowSize(Window, &points, &ignored) || !SDL3.SDL_GetWindowSizeInPixels(Window, &pixels, &ignored) || points <= 0)
            return 1f;
        return (float)pixels / points;
    }

    public void Dispose()
    {
        if (Renderer is not null)
            SDL3.SDL_DestroyRenderer(Renderer);
        if (Window is not null)
            SDL3.SDL_DestroyWindow(Window);
        Renderer = null;
        Window = null;
    }
}
