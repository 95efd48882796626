/*
 * Turns a draw list into SDL geometry calls in list order. Draw first has ResolveAll find an atlas
 * region for each quad, then clears the window, draws the backdrop and the ground colour, and
 * batches the quads, flushing whenever the atlas page or the clip changes. The regions array runs
 * parallel to the list's quads and holds good only for the current Draw.
 */
using System.Numerics;
using Cobbleton.Desktop.Hosting;
using Cobbleton.Engine.Rendering;
using SDL;

namespace Cobbleton.Desktop.Rendering;

/// <summary>
/// Draws a frame: the backdrop over the whole window, then the draw list moved into the play area and clipped to
/// it, apart from the quads clipped to the whole window (a popup's dim). Quads in a row that share a texture and a
/// clip go out in one geometry call.
/// </summary>
internal sealed unsafe class FrameRenderer
{
    private readonly SDL_Renderer* _renderer;
    private readonly TextureAtlas _atlas;
    private readonly VertexBatch _batch;
    /// <summary>
    /// Grows but never shrinks, so entries beyond the current quad count are left over from earlier
    /// frames.
    /// </summary>
    private AtlasRegion[] _regions = new AtlasRegion[1024];

    public FrameRenderer(SDL_Renderer* renderer, TextureAtlas atlas)
    {
        _renderer = renderer;
        _atlas = atlas;
        _batch = new VertexBatch(premultiplyTint: SDL3.SDL_GetRendererName(renderer) != "software");
    }

    public int DrawCalls => _batch.DrawCalls;

    public void Draw(DrawList list, in PlayAreaLayout layout)
    {
        // Must come before ResolveAll, since the atlas counts frames to tell when a sprite's size
        // has settled.
        _atlas.BeginFrame();
        var backdrop = ResolveAll(list, layout);
        _batch.BeginFrame();
        SDL3.SDL_SetRenderClipRect(_renderer, null);
        SDL3.SDL_SetRenderDrawColor(_renderer, 0, 0, 0, 255);
        SDL3.SDL_RenderClear(_renderer);

        // Read only after ResolveAll, because an atlas reset there replaces the white patch.
        // Without a patch the frame stays black.
        var white = _atlas.White;
        if (white.IsNone)
            return;
        var whiteTexture = _atlas.Texture(white.Page);
        if (layout.HasMargins)
            Backdrop.Draw(_batch, page => _batch.Flush(_renderer, _atlas.Texture(page)), layout, white, backdrop);

        var area = layout.Area;
        var offset = new Vector2(area.X, area.Y);
        SetClip(list, 0, area);
        // The ground fill stays in the batch, so following quads on the white page with clip 0
        // join its geometry call. The page and clip set below describe this open batch.
        _batch.Add(offset, offset + new Vector2(area.Width, 0), offset + new Vector2(area.Width, area.Height), offset + new Vector2(0, area.Height),
            white.UvMin, white.UvMax, list.ClearColor, list.ClearColor);

        var quads = list.Quads;
        var page = white.Page;
        var clip = 0;
        for (var i = 0; i < quads.Length; i++)
        {
            var region = _regions[i];
            if (region.IsNone)
                continue;
            ref readonly var q = ref quads[i];
            if (region.Page != page || q.Clip != clip)
            {
                // The clip applies when geometry is submitted, so waiting quads must go out before
                // it changes. With white on page 0 and one clip, quads on pages 0, 0, 1, 1 take
                // two calls: the ground with the first two, then the rest.
                _batch.Flush(_renderer, _atlas.Texture(page));
                if (q.Clip != clip)
                    SetClip(list, q.Clip, area);
                page = region.Page;
                clip = q.Clip;
            }
            _batch.Add(q.TopLeft + offset, q.TopRight + offset, q.BottomRight + offset, q.BottomLeft + offset,
                region.Map(q.UvMin), region.Map(q.UvMax), q.Color, q.Color);
        }
        // Sends the last run, which is the ground alone when the list has no quads.
        _batch.Flush(_renderer, _atlas.Texture(page));
        SDL3.SDL_SetRenderClipRect(_renderer, null);
    }

    // Pictures are made before anything is drawn, so that an atlas that fills up can start over without leaving
    // the frame pointing at pictures it no longer holds.
    private Backdrop.Pictures ResolveAll(DrawList list, in PlayAreaLayout layout)
    {
        var quads = list.Quads;
        // At least doubles, to keep resizing rare: from 1024, 1500 quads give 2048 entries and
        // 5000 give 5000.
        if (_regions.Length < quads.Length)
            Array.Resize(ref _regions, Math.Max(quads.Length, _regions.Length * 2));
        Backdrop.Pictures backdrop = default;
        for (var attempt = 0; attempt < 2; attempt++)
        {
            // Resolved again on the second attempt too, because a reset drops the backdrop's
            // pictures along with the quads'.
            backdrop = layout.HasMargins ? Backdrop.Resolve(_atlas, layout) : default;
            for (var i = 0; i < quads.Length; i++)
                _regions[i] = _atlas.Resolve(quads[i]);
            if (!_atlas.Overflowed)
                return backdrop;
            _atlas.Reset();
        }
        return backdrop;
    }

    private void SetClip(DrawList list, int clip, RectInt area)
    {
        if (clip == DrawList.WindowClip)
        {
            SDL3.SDL_SetRenderClipRect(_renderer, null);
            return;
        }
        var rect = new SDL_Rect { x = area.X, y = area.Y, w = area.Width, h = area.Height };
        // Clip 0, or an index outside the list, falls back to the whole play area.
        if (clip > 0 && clip < list.Clips.Count)
        {
            var c = list.Clips[clip];
            // Clips are relative to the play area and are cut to it. With the area at X 100, 400
            // wide, a clip at X -20, 100 wide, runs from 100 to 180. One lying wholly outside gets
            // a zero size, not a negative one.
            var left = Math.Max(area.X, area.X + c.X);
            var top = Math.Max(area.Y, area.Y + c.Y);
            var right = Math.Min(area.X + area.Width, area.X + c.X + c.Width);
            var bottom = Math.Min(area.Y + area.Height, area.Y + c.Y + c.Height);
            rect = new SDL_Rect { x = left, y = top, w = Math.Max(0, right - left), h = Math.Max(0, bottom - top) };
        }
        SDL3.SDL_SetRenderClipRect(_renderer, &rect);
    }
}
