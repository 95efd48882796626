namespace Cobbleton.Engine.Content;

/// <summary>One problem in a content file: the file, the place in it (a JSON path and line) and what is wrong.</summary>
public sealed record ContentError(string File, string Path, int Line, string Message)
{
    public override string ToString()
    {
        var where = Line > 0 ? $"{File}:{Line}" : File;
        return Path.Length > 0 ? $"{where} at {Path}: {Message}" : $"{where}: {Message}";
    }
}
