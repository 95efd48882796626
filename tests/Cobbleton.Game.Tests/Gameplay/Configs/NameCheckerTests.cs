/*
 * Checks the verdicts of NameChecker in three ways: listed examples, a comparison with plain
 * regular expressions over all short texts of a small alphabet, and very long names. The word
 * filter is a static property of NameChecker, so each test sets the one it needs before checking a
 * name, and Dispose puts the earlier one back.
 */
using System.Text.RegularExpressions;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Platform.Text;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.Gameplay.Configs;

/// <summary>The player-name check: its verdicts, the same texts as the written-out patterns accept, and long inputs.</summary>
public sealed class NameCheckerTests : IDisposable
{
    /// <summary>
    /// Read when the test instance is created, before the test body replaces the filter.
    /// </summary>
    private readonly ProfanityFilter? _filterBefore = NameChecker.Filter;

    public void Dispose() => NameChecker.Filter = _filterBefore;

    [Theory]
    [InlineData(null, NameErrorCode.Empty)]
    [InlineData("", NameErrorCode.Empty)]
    [InlineData("a", NameErrorCode.LessMinLenght)]
    [InlineData("12345", NameErrorCode.AllOk)]
    [InlineData("__", NameErrorCode.OnlySpecChars)]
    [InlineData("- .", NameErrorCode.OnlySpecChars)]
    [InlineData("Ann Lee", NameErrorCode.AllOk)]
    [InlineData("Ann   Lee-2_x.", NameErrorCode.AllOk)]
    [InlineData(" Ann", NameErrorCode.NotLatinSymbols)]
    [InlineData("Ann ", NameErrorCode.NotLatinSymbols)]
    [InlineData("Zoë", NameErrorCode.NotLatinSymbols)]
    [InlineData("Ann!", NameErrorCode.NotLatinSymbols)]
    [InlineData("Ann\tLee", NameErrorCode.NotLatinSymbols)]
    [InlineData("grumpkin", NameErrorCode.Profanity)]
    [InlineData("Gr_umpkin", NameErrorCode.Profanity)]
    [InlineData("pumpkin", NameErrorCode.AllOk)]
    public void A_name_gets_the_first_verdict_that_applies(string? name, NameErrorCode verdict)
    {
        // The order of the checks matters: "12345" passes as digits alone, and "- ." is reported
        // as special characters although it is made of permitted ones. "Gr_umpkin" shows that
        // neither case nor a separator hides a listed word.
        var filter = new ProfanityFilter();
        filter.AddSource("english", NameChecker.BadWordKind, new[] { "grumpkin" });
        // The same kind of word under another source name must not count, which is why "pumpkin"
        // passes.
        filter.AddSource("elsewhere", NameChecker.BadWordKind, new[] { "pumpkin" });
        NameChecker.Filter = filter;
        Assert.Equal(verdict, NameChecker.CheckName(name));
    }

    [Fact]
    public void Without_a_filter_set_the_shipped_word_lists_are_asked()
    {
        // The host supplies the content folder, so it has to exist before the check that reads the
        // word lists.
        using var host = new HeadlessHost(contentFolder: ContentLocator.Find());
        NameChecker.Filter = null;
        Assert.Equal(NameErrorCode.Profanity, NameChecker.CheckName("Mr Bastard"));
        Assert.Equal(NameErrorCode.AllOk, NameChecker.CheckName("Mr Baker"));
    }

    // The checks as written out for players' names: a name character, then name characters or single blanks in
    // groups, ending in a name character. Matched by backtracking, so only short texts are given to it.
    private static readonly Regex WrittenFullName = new(@"^[A-Za-z0-9\-_.]+([A-Za-z0-9\-_.]*[ ]?)+[A-Za-z0-9\-_.]$");
    private static readonly Regex WrittenLatin = new(@"^[A-Za-z0-9\-_. ]*$");

    /// <summary>
    /// Tries the rules in order and gives the first that applies. The length tests come first
    /// because the digit and special-character patterns also match an empty text. There is no
    /// profanity step, so a comparison with it needs an empty filter.
    /// </summary>
    private static NameErrorCode Written(string name) =>
        name.Length == 0 ? NameErrorCode.Empty
        : name.Length < 2 ? NameErrorCode.LessMinLenght
        : Regex.IsMatch(name, "^[0-9]*$") ? NameErrorCode.AllOk
        : Regex.IsMatch(name, "^[-_. ]*$") ? NameErrorCode.OnlySpecChars
        : !WrittenLatin.IsMatch(name) || !WrittenFullName.IsMatch(name) ? NameErrorCode.NotLatinSymbols
        : NameErrorCode.AllOk;

    [Fact]
    public void Every_short_text_gets_the_verdict_of_the_written_out_checks()
    {
        NameChecker.Filter = new ProfanityFilter();
        // One letter, one digit, each permitted special character, and "!" for all that is
        // refused.
        var alphabet = new[] { "a", "1", " ", "-", "_", ".", "!" };
        var texts = new List<string> { "" };
        // Each round extends the texts of the previous length by every character, 137257 texts in
        // all with the empty one. ToList finishes the query before AddRange changes the list that
        // it reads.
        for (var length = 1; length <= 6; length++)
            texts.AddRange(texts.Where(t => t.Length == length - 1).SelectMany(t => alphabet.Select(c => t + c)).ToList());
        // Gathers all differences instead of stopping at the first, so a failure shows up to 20 of
        // them; the quotes make blanks at the ends visible.
        var differing = texts.Where(t => NameChecker.CheckName(t) != Written(t)).Select(t => $"'{t}'").ToList();
        Assert.True(differing.Count == 0, string.Join(", ", differing.Take(20)));
    }

    [Fact]
    public void A_long_name_that_only_fails_at_its_end_is_answered()
    {
        NameChecker.Filter = new ProfanityFilter();
        // Only the final blank is wrong. A backtracking match would try a vast number of ways to
        // split the letters before giving up, so the test would hang instead of failing.
        Assert.Equal(NameErrorCode.NotLatinSymbols, NameChecker.CheckName(new string('a', 20000) + " "));
        Assert.Equal(NameErrorCode.NotLatinSymbols, NameChecker.CheckName(string.Concat(Enumerable.Repeat("a ", 10000))));
        // As long and with double blanks, but ending in a letter: neither length nor repeated
        // blanks are grounds for refusal.
        Assert.Equal(NameErrorCode.AllOk, NameChecker.CheckName(string.Concat(Enumerable.Repeat("a  ", 10000)) + "a"));
    }
}
