namespace Cobbleton.Testing;

/// <summary>
/// A real "no space left on device" for one path: the path is made a link to the system's always-full device, so
/// opening it works and every write to it fails as on a full disk. Removing the link gives the space back.
/// </summary>
public static class FullDisk
{
    private const string Device = "/dev/full";

    /// <summary>Why a full-disk test cannot run here, or null when it can.</summary>
    public static string? Unavailable =>
        OperatingSystem.IsLinux() && File.Exists(Device) ? null : "needs the always-full device of Linux";

    /// <summary>Makes writes to <paramref name="path"/> fail as on a full disk until <see cref="Free"/>.</summary>
    public static void Fill(string path) => File.CreateSymbolicLink(path, Device);

    public static void Free(string path) => File.Delete(path);
}
