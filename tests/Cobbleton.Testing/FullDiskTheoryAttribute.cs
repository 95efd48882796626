namespace Cobbleton.Testing;

/// <summary>A theory that runs only where <see cref="FullDisk"/> can make a disk full.</summary>
public sealed class FullDiskTheoryAttribute : Xunit.TheoryAttribute
{
    public FullDiskTheoryAttribute() => Skip = FullDisk.Unavailable!;
}
