namespace Cobbleton.Engine.Tests.Assets;

/// <summary>A content folder of a test's own, filled file by file, copied from the fixtures when asked, deleted at the end.</summary>
public sealed class TempContent : IDisposable
{
    public static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Assets", "Fixtures");

    public TempContent(bool withFixtures = false)
    {
        Folder = Path.Combine(Path.GetTempPath(), "cobbleton-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        if (!withFixtures)
            return;
        foreach (var file in Directory.EnumerateFiles(Fixtures, "*", SearchOption.AllDirectories))
            Write(Path.GetRelativePath(Fixtures, file), File.ReadAllText(file));
    }

    public string Folder { get; }

    public string Write(string relativePath, string text)
    {
        var path = Path.Combine(Folder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
