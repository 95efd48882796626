/*
 * Walks up from the binaries' folder to the nearest one holding both content and Cobbleton.sln.
 */
namespace Cobbleton.Testing;

/// <summary>Finds the repository's content folder from a test's working directory.</summary>
public static class ContentLocator
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Cobbleton.sln")))
                return candidate;
        }
        // Reached when no ancestor matches; the path is returned unchecked and may not exist.
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
