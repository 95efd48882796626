using System.Text.RegularExpressions;
using Cobbleton.Engine.Core;
using Cobbleton.Platform.Text;

namespace Cobbleton.Game.Gameplay.Configs;

/// <summary>Validates a player name: length, characters, and the profanity filter.</summary>
public static partial class NameChecker
{
    public const byte minNameLenght = 2;
    public const string BadWordKind = "bad word";
    private static readonly string[] Sources = { "english", "_global" };
    private static ProfanityFilter? _filter;

    /// <summary>The filter the check asks: unless one is set, the shipped word lists, read at the first check.</summary>
    public static ProfanityFilter? Filter
    {
        get => _filter ??= ShippedFilter();
        set => _filter = value;
    }

    public static NameErrorCode CheckName(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return NameErrorCode.Empty;
        if (IsLessMinLenght(name))
            return NameErrorCode.LessMinLenght;
        if (IsDigitsOnly(name))
            return NameErrorCode.AllOk;
        if (IsSpecCharsOnly(name))
            return NameErrorCode.OnlySpecChars;
        if (!IsLatinCharsOnly(name) || !FullName().IsMatch(name))
            return NameErrorCode.NotLatinSymbols;
        if (Filter is not null && Filter.Contains(name, BadWordKind, Sources))
            return NameErrorCode.Profanity;
        return NameErrorCode.AllOk;
    }

    private static ProfanityFilter? ShippedFilter() =>
        World.CurrentOrLast is { } world ? ProfanityFilter.FromFolder(Path.Combine(world.Host.ContentFolder, "texts", "profanity"), BadWordKind) : null;

    public static bool IsDigitsOnly(string name) => DigitsOnly().IsMatch(name);

    public static bool IsSpecCharsOnly(string name) => SpecCharsOnly().IsMatch(name);

    public static bool IsLatinCharsOnly(string name) => LatinChars().IsMatch(name);

    public static bool IsAllowedSymbol(string name) => LatinChars().IsMatch(name);

    public static bool IsLessMinLenght(string name) => name.Length < minNameLenght;

    [GeneratedRegex("^[0-9]*$")]
    private static partial Regex DigitsOnly();

    [GeneratedRegex("^[-_. ]*$")]
    private static partial Regex SpecCharsOnly();

    [GeneratedRegex("^[A-Za-z0-9\\-_. ]*$")]
    private static partial Regex LatinChars();

    // The same texts as "one or more name characters, then groups each ending in at most one blank, then a
    // name character", matched without nested repetition: no leading, trailing or doubled-up blank is needed,
    // inner blanks may repeat. The non-backtracking engine keeps it linear on any input.
    [GeneratedRegex("^[A-Za-z0-9\\-_.][A-Za-z0-9\\-_. ]*[A-Za-z0-9\\-_.]$", RegexOptions.NonBacktracking)]
    private static partial Regex FullName();
}
