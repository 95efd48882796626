using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Core.Device;

/// <summary>The real disk that holds the data folder.</summary>
public sealed class DesktopDiskUtilsAdapter : IDiskUtilsAdapter
{
    public int GetTotalDiskSpaceMb() => Megabytes(Drive()?.TotalSize ?? 0);

    public int GetFreeDiskSpaceMb() => Megabytes(Drive()?.AvailableFreeSpace ?? 0);

    private static DriveInfo? Drive()
    {
        var folder = World.CurrentOrLast?.Host.DataFolder ?? AppContext.BaseDirectory;
        try
        {
            return new DriveInfo(Path.GetFullPath(folder));
        }
        catch (Exception e) when (e is ArgumentException or IOException)
        {
            return null;
        }
    }

    private static int Megabytes(long bytes) => (int)Math.Min(int.MaxValue, bytes / (1024 * 1024));
}

/// <summary>A fixed answer of 30000 MB, for tools; the factory does not make it.</summary>
public sealed class EditorDiskUtilsAdapter : IDiskUtilsAdapter
{
    public int GetTotalDiskSpaceMb() => 30000;

    public int GetFreeDiskSpaceMb() => 30000;
}

/// <summary>Makes the adapter of the machine the game runs on.</summary>
public sealed class DiskUtilsAdaptersFabric
{
    public IDiskUtilsAdapter CreateAdapter() => new DesktopDiskUtilsAdapter();
}
