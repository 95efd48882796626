using System.Diagnostics;

namespace Cobbleton.Testing;

/// <summary>
/// A real file system with no room left: a one-page memory file system, filled. Unlike <see cref="FullDisk"/>, a
/// file in it is an ordinary file, so truncating it works and only writes fail, as on a disk that filled up. Making
/// one needs the right to mount, so tests that use it run only where <see cref="Unavailable"/> is null.
/// </summary>
public sealed class FullFileSystem : IDisposable
{
    private static readonly Lazy<string?> Probe = new(() =>
    {
        if (!OperatingSystem.IsLinux())
            return "needs Linux";
        try
        {
            using var probe = new FullFileSystem();
            return null;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return "cannot mount a file system here: " + e.Message;
        }
    });

    public FullFileSystem()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cobbleton-full-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Run("mount", "-t", "tmpfs", "-o", "size=4k", "tmpfs", Path);
        try
        {
            using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);
            var page = new byte[4096];
            while (true)
                filler.Write(page);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    /// <summary>Why a real full file system cannot be made here, or null when it can.</summary>
    public static string? Unavailable => Probe.Value;

    /// <summary>The folder on the full file system.</summary>
    public string Path { get; }

    /// <summary>Gives the room back: the filler goes, so later writes get through.</summary>
    public void Free() => File.Delete(System.IO.Path.Combine(Path, "filler"));

    public void Dispose()
    {
        Run("umount", Path);
        Directory.Delete(Path);
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} failed: {error.Trim()}");
    }
}
