/*
 * Opens an SDL window, draws moving discs at a paced rate for a given time and reports on standard
 * output. WindowRun.Baseline asks for it by the "sprites" mode and waits for its "first frame"
 * line before measuring. Run creates the window, renderer and texture in that order, since each
 * needs the one before, and releases them in reverse after the loop.
 */
using System.Diagnostics;
using SDL;

namespace Cobbleton.Benchmark;

/// <summary>
/// The yardstick: a bare SDL window drawing 250 moving sprites from one texture at 60 frames a second, paced as
/// the game paces itself, for comparison with the real program in the same run.
/// </summary>
internal static unsafe class SpriteWindow
{
    private const int Sprites = 250;
    private const int Size = 64;

    public static int Run(double seconds)
    {
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine($"no video: {SDL3.SDL_GetError()}");
            return 3;
        }
        var window = SDL3.SDL_CreateWindow("Sprites", 540, 960, 0);
        var renderer = SDL3.SDL_CreateRenderer(window, (byte*)null);
        // Vertical sync is off so that the deadline in the loop sets the pace, not the display.
        SDL3.SDL_SetRenderVSync(renderer, 0);
        var texture = MakeDisc(renderer);
        var clock = Stopwatch.StartNew();
        var frameTicks = Stopwatch.Frequency / 60;
        var next = Stopwatch.GetTimestamp();
        long frames = 0;
        SDL_Event e;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            // A quit event sets the limit to zero: the current frame is still drawn, then the loop
            // ends.
            while (SDL3.SDL_PollEvent(&e))
                if (e.Type == SDL_EventType.SDL_EVENT_QUIT)
                    seconds = 0;
            SDL3.SDL_SetRenderDrawColor(renderer, 250, 240, 220, 255);
            SDL3.SDL_RenderClear(renderer);
            var t = (float)clock.Elapsed.TotalSeconds;
            for (var i = 0; i < Sprites; i++)
            {
                // The sprites circle the middle of the window, as 238 + 32 = 270 and 448 + 32 =
                // 480. x stays within 18 to 458, so the right edge reaches at most 522 of 540.
                var rect = new SDL_FRect
                {
                    x = 238 + 220 * MathF.Cos(t + i * 0.37f),
                    y = 448 + 420 * MathF.Sin(t * 0.7f + i * 0.21f),
                    w = Size,
                    h = Size,
                };
                SDL3.SDL_RenderTexture(renderer, texture, null, &rect);
            }
            SDL3.SDL_RenderPresent(renderer);
            if (frames++ == 0)
                Console.WriteLine("first frame");
            // Each deadline builds on the previous one, so a late wake-up shortens the next wait
            // instead of slowing the rate. A missed deadline restarts from now, so lost frames are
            // not made up in a burst.
            next += frameTicks;
            var wait = next - Stopwatch.GetTimestamp();
            if (wait > 0)
                SDL3.SDL_DelayPrecise((ulong)(wait * 1e9 / Stopwatch.Frequency));
            else
                next = Stopwatch.GetTimestamp();
        }
        Console.WriteLine($"frames {frames}");
        SDL3.SDL_DestroyTexture(texture);
        SDL3.SDL_DestroyRenderer(renderer);
        SDL3.SDL_DestroyWindow(window);
        SDL3.SDL_Quit();
        return 0;
    }

    /// <summary>A soft-edged disc, made in memory so that the yardstick needs no file.</summary>
    private static SDL_Texture* MakeDisc(SDL_Renderer* renderer)
    {
        var pixels = new uint[Size * Size];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var d = MathF.Sqrt((x - Size / 2f) * (x - Size / 2f) + (y - Size / 2f) * (y - Size / 2f));
                // Opaque up to 31 pixels from the centre and clear from 32; at 31.5 the alpha is
                // 0.5 * 255, cut to 127.
                var alpha = (uint)(Math.Clamp(Size / 2f - d, 0, 1) * 255);
                pixels[y * Size + x] = alpha << 24 | 0x3070E0u;
            }
        var texture = SDL3.SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, Size, Size);
        fixed (uint* p = pixels)
            SDL3.SDL_UpdateTexture(texture, null, (nint)p, Size * 4);
        SDL3.SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        return texture;
    }
}
