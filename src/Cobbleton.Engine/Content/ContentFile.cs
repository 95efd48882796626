using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Engine.Content;

/// <summary>A content file being read: its name in messages (relative to the content folder) and where it is on disk.</summary>
public sealed class ContentFile
{
    public ContentFile(string contentFolder, string fullPath)
    {
        FullPath = fullPath;
        Name = System.IO.Path.GetRelativePath(contentFolder, fullPath).Replace('\\', '/');
    }

    public string Name { get; }

    public string FullPath { get; }

    /// <summary>An error at <paramref name="at"/>, a token of this file's parsed JSON (or the whole file when null).</summary>
    public ContentError ErrorAt(JToken? at, string message)
    {
        var line = at is IJsonLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;
        return new ContentError(Name, at?.Path ?? "", line, message);
    }

    public ContentException Fail(JToken? at, string message) => new(ErrorAt(at, message));

    public override string ToString() => Name;
}
