using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Core.Device;

/// <summary>The real disk that holds the data folder.</summary>
public sealed class DesktopDiskUtilsAdapter : IDiskUtilsAdapter
{
    public int GetTotalDiskSpaceMb() => Megabytes(drive => drive.TotalSize);

    public int GetFreeDiskSpaceMb() => Megabytes(drive => drive.AvailableFreeSpace);

    /// <summary>The size asked of the folder's disk; the disk is measured when asked, so a missing one fails there.</summary>
    private static int Megabytes(Func<DriveInfo, long> size)
    {
        try
        {
            return (int)Math.Min(int.MaxValue, size(new DriveInfo(ExistingFolder())) / (1024 * 1024));
        }
        catch (Exception e) when (e is ArgumentException or IOException)
        {
            return 0;
        }
    }

    /// <summary>The data folder, or its nearest existing parent: a Unix system measures the disk through a path that exists.</summary>
    private static string ExistingFolder()
    {
        var folder = Path.GetFullPath(World.CurrentOrLast?.Host.DataFolder ?? AppContext.BaseDirectory);
        while (!Directory.Exists(folder) && Path.GetDirectoryName(folder) is { } parent)
            folder = parent;
        return folder;
    }
}
