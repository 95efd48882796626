/*
 * Queues requests to save the frame and serves them once a frame is drawn. CaptureAsync adds a
 * path and hands back a task; a later Take empties the queue, reads and encodes the play area
 * once, writes the same PNG to each path and completes the tasks. The list serves as its own lock,
 * so requests may come from another thread. A failed read-back goes to the error callback and
 * gives every waiting request false.
 */
using Cobbleton.Engine.Hosting;
using Cobbleton.Engine.Rendering;
using SDL;
using SkiaSharp;

namespace Cobbleton.Desktop.Rendering;

/// <summary>
/// Saves the play area of the next drawn frame as a PNG file. The host reads the frame back from the renderer
/// after drawing it and before showing it, so the file holds exactly what the player sees.
/// </summary>
internal sealed unsafe class FrameCapture : IScreenCapture
{
    private readonly List<(string Path, TaskCompletionSource<bool> Done)> _pending = new();
    private readonly Action<string> _error;

    public FrameCapture(Action<string> error) => _error = error;

    public bool HasPending
    {
        get
        {
            lock (_pending)
                return _pending.Count > 0;
        }
    }

    public Task<bool> CaptureAsync(string path)
    {
        // Without this option, code awaiting the task could run inside SetResult and hold up Take
        // partway through its requests.
        var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_pending)
            _pending.Add((path, done));
        return done.Task;
    }

    /// <summary>Writes every pending capture from the frame just drawn in <paramref name="renderer"/>.</summary>
    public void Take(SDL_Renderer* renderer, RectInt area)
    {
        (string Path, TaskCompletionSource<bool> Done)[] requests;
        lock (_pending)
        {
            if (_pending.Count == 0)
                return;
            // Copying under the lock keeps the slow encoding and disk work outside it; a request
            // added meanwhile waits for the next Take.
            requests = _pending.ToArray();
            _pending.Clear();
        }
        var png = ReadPng(renderer, area);
        foreach (var (path, done) in requests)
            done.SetResult(png is not null && Write(path, png));
    }

    private byte[]? ReadPng(SDL_Renderer* renderer, RectInt area)
    {
        var rect = new SDL_Rect { x = area.X, y = area.Y, w = area.Width, h = area.Height };
        var read = SDL3.SDL_RenderReadPixels(renderer, &rect);
        if (read is null)
        {
            _error($"Could not read the frame back: {SDL3.SDL_GetError()}");
            return null;
        }
        // The conversion makes a new surface, so the one read back is freed straight after,
        // whether or not the conversion worked.
        var rgba = SDL3.SDL_ConvertSurface(read, SDL3.SDL_PIXELFORMAT_RGBA32);
        SDL3.SDL_DestroySurface(read);
        if (rgba is null)
        {
            _error($"Could not convert the frame: {SDL3.SDL_GetError()}");
            return null;
        }
        try
        {
            // Opaque leaves the frame's alpha out of the PNG. The pitch is passed along because
            // surface rows may be padded.
            var info = new SKImageInfo(rgba->w, rgba->h, SKColorType.Rgba8888, SKAlphaType.Opaque);
            using var pixmap = new SKPixmap(info, rgba->pixels, rgba->pitch);
            using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100);
            return data?.ToArray();
        }
        finally
        {
            // The pixmap borrows these pixels, so they must outlive the encoding; ToArray has
            // copied the result by now.
            SDL3.SDL_DestroySurface(rgba);
        }
    }

    private bool Write(string path, byte[] png)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, png);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _error($"Could not save the capture to '{path}': {e.Message}");
            return false;
        }
    }
}
