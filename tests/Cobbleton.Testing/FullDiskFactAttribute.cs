namespace Cobbleton.Testing;

/// <summary>A fact that runs only where <see cref="FullDisk"/> can make a disk full.</summary>
public sealed class FullDiskFactAttribute : Xunit.FactAttribute
{
    public FullDiskFactAttribute() => Skip = FullDisk.Unavailable!;
}
