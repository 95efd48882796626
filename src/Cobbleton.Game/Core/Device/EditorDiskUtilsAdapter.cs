namespace Cobbleton.Game.Core.Device;

/// <summary>A fixed answer of 30000 MB, for tools; the factory does not make it.</summary>
public sealed class EditorDiskUtilsAdapter : IDiskUtilsAdapter
{
    public int GetTotalDiskSpaceMb() => 30000;

    public int GetFreeDiskSpaceMb() => 30000;
}
