namespace Cobbleton.Desktop.Rendering;

/// <summary>
/// Tells when a sprite has been drawn at one exact size for several frames running. While a size keeps changing
/// (a sprite scaling in, a window being resized) the atlas draws from a bucketed picture a little larger; once
/// the size holds still it makes one at exactly that size, which is the sharpest a sprite can look.
/// </summary>
internal sealed class SteadySizes
{
    public const int FramesToSettle = 8;

    /// <summary>Sizes not drawn for this many frames are forgotten.</summary>
    private const int ForgetAfterFrames = 120;

    private readonly Dictionary<(string Source, int Width, int Height), (long LastFrame, int Frames)> _seen = new();
    private long _frame;

    public void BeginFrame()
    {
        _frame++;
        if (_frame % ForgetAfterFrames == 0)
            Forget();
    }

    /// <summary>Notes that the sprite is drawn at this size in this frame; true once it has been for <see cref="FramesToSettle"/> frames in a row.</summary>
    public bool IsSteady(string source, int width, int height)
    {
        var key = (source, width, height);
        _seen.TryGetValue(key, out var entry);
        if (entry.Frames > 0 && entry.LastFrame == _frame)
            return entry.Frames >= FramesToSettle;
        var frames = entry.Frames > 0 && entry.LastFrame == _frame - 1 ? entry.Frames + 1 : 1;
        _seen[key] = (_frame, frames);
        return frames >= FramesToSettle;
    }

    public void Clear() => _seen.Clear();

    private void Forget()
    {
        foreach (var (key, entry) in _seen)
            if (_frame - entry.LastFrame > ForgetAfterFrames)
                _seen.Remove(key);
    }
}
