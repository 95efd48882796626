/*
 * Answers disk-space questions through static methods that go to one shared instance, which
 * creates its adapter on first use and keeps it. Kilobyte figures are whole megabytes times 1024,
 * so 3 MB reads as 3072.
 */
using Cobbleton.Game.Core.Common;

namespace Cobbleton.Game.Core.Device;

/// <summary>Free and total disk space of the data folder's disk.</summary>
public sealed class DiskUtilsManager : Singleton<DiskUtilsManager>
{
    private readonly DiskUtilsAdaptersFabric _fabric = new();
    private IDiskUtilsAdapter? _adapter;

    private IDiskUtilsAdapter Adapter => _adapter ??= _fabric.CreateAdapter();

    public static int GetTotalDiskSpaceMb() => Instance.Adapter.GetTotalDiskSpaceMb();

    public static int GetFreeDiskSpaceMb() => Instance.Adapter.GetFreeDiskSpaceMb();

    public static double GetTotalDiskSpaceKb() => GetTotalDiskSpaceMb() * 1024.0;

    public static double GetFreeDiskSpaceKb() => GetFreeDiskSpaceMb() * 1024.0;
}
