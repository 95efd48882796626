namespace Cobbleton.Testing;

/// <summary>A fact that runs only where <see cref="FullFileSystem"/> can make a full file system.</summary>
public sealed class FullFileSystemFactAttribute : Xunit.FactAttribute
{
    public FullFileSystemFactAttribute() => Skip = FullFileSystem.Unavailable!;
}
