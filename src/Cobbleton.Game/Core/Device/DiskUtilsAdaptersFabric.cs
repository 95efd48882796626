namespace Cobbleton.Game.Core.Device;

/// <summary>Makes the adapter of the machine the game runs on.</summary>
public sealed class DiskUtilsAdaptersFabric
{
    public IDiskUtilsAdapter CreateAdapter() => new DesktopDiskUtilsAdapter();
}
