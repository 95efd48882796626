namespace Cobbleton.Game.Core.Device;

/// <summary>Total and free disk space in megabytes.</summary>
public interface IDiskUtilsAdapter
{
    int GetTotalDiskSpaceMb();

    int GetFreeDiskSpaceMb();
}
