using System.Globalization;
using System.Text;

namespace Cobbleton.Platform.Text;

/// <summary>
/// Finds listed words in a text. Word lists are named sources of plain-text files, one word a line, each word of a
/// kind; matching ignores case, accents and the digits and symbols people put in place of letters.
/// </summary>
public sealed class ProfanityFilter
{
    private readonly Dictionary<string, List<(string Word, string Kind)>> _sources = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Adds the words of <paramref name="lines"/> (blank lines and lines starting with # are skipped) to a source.</summary>
    public void AddSource(string source, string kind, IEnumerable<string> lines)
    {
        if (!_sources.TryGetValue(source, out var words))
            _sources[source] = words = new List<(string, string)>();
        foreach (var line in lines)
        {
            var word = line.Trim();
            if (word.Length > 0 && !word.StartsWith('#'))
                words.Add((Fold(word), kind));
        }
    }

    /// <summary>Loads every "*.txt" of <paramref name="folder"/> as a source named after the file, all of one kind.</summary>
    public static ProfanityFilter FromFolder(string folder, string kind)
    {
        var filter = new ProfanityFilter();
        if (Directory.Exists(folder))
            foreach (var file in Directory.EnumerateFiles(folder, "*.txt").Order(StringComparer.Ordinal))
                filter.AddSource(Path.GetFileNameWithoutExtension(file), kind, File.ReadLines(file));
        return filter;
    }

    /// <summary>Whether any word of <paramref name="kind"/> from the named sources appears in the text.</summary>
    public bool Contains(string text, string kind, IEnumerable<string> sources)
    {
        var folded = Fold(text);
        var squeezed = folded.Replace(" ", string.Empty, StringComparison.Ordinal);
        foreach (var source in sources)
        {
            if (!_sources.TryGetValue(source, out var words))
                continue;
            foreach (var (word, wordKind) in words)
                if (wordKind == kind && (folded.Contains(word, StringComparison.Ordinal) || squeezed.Contains(word, StringComparison.Ordinal)))
                    return true;
        }
        return false;
    }

    /// <summary>Lower case, accents dropped, common look-alike digits and symbols read as letters, separators as blanks.</summary>
    private static string Fold(string text)
    {
        var builder = new StringBuilder(text.Length);
        foreach (var ch in text.Normalize(NormalizationForm.FormD))
        {
            if (CharUnicodeInfo.GetUnicodeCategory(ch) == UnicodeCategory.NonSpacingMark)
                continue;
            builder.Append(char.ToLowerInvariant(ch) switch
            {
                '0' => 'o',
                '1' or '!' or '|' => 'i',
                '3' => 'e',
                '4' or '@' => 'a',
                '5' or '$' => 's',
                '7' => 't',
                '-' or '_' or '.' => ' ',
                var other => other,
            });
        }
        return builder.ToString();
    }
}
