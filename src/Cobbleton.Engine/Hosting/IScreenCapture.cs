namespace Cobbleton.Engine.Hosting;

/// <summary>Saves the next drawn frame as a PNG file.</summary>
public interface IScreenCapture
{
    /// <summary>Completes once the file is written (true) or the capture failed (false).</summary>
    Task<bool> CaptureAsync(string path);
}
