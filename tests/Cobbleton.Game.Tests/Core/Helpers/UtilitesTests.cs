/*
 * Checks the text helpers of Utilites, most of them with tables of input and expected text. The
 * time suffixes are static state, so the test that changes them puts the defaults back. The e-mail
 * check is compared with a written-out regular expression over many generated texts, and
 * separately with very long addresses. Only the look-up of a UI element needs a headless host.
 */
using System.Text.RegularExpressions;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Helpers;

namespace Cobbleton.Game.Tests.Core.Helpers;

/// <summary>Timer texts, list texts, URL escaping, the e-mail check, look-ups and the text cipher.</summary>
public sealed class UtilitesTests
{
    /// <summary>
    /// The parts count sets how many units are shown, from the largest one that is not zero, but
    /// low enough that they can end at seconds: 185 seconds give "03m 05s" with two parts and "00h
    /// 03m 05s" with three. Smaller units are cut off, not rounded, and 0 parts still show one
    /// unit.
    /// </summary>
    [Theory]
    [InlineData(45, 2, "00m 45s")]
    [InlineData(185, 2, "03m 05s")]
    [InlineData(7380, 2, "02h 03m")]
    [InlineData(104400, 2, "01d 05h")]
    [InlineData(108000, 3, "01d 06h 00m")]
    [InlineData(7385, 3, "02h 03m 05s")]
    [InlineData(185, 3, "00h 03m 05s")]
    [InlineData(45, 1, "45s")]
    [InlineData(185, 1, "03m")]
    [InlineData(7385, 0, "02h")]
    [InlineData(90000, 1, "01d")]
    public void Timer_texts_show_the_largest_parts_two_digits_each(int seconds, int parts, string text) =>
        Assert.Equal(text, Utilites.GetTimersFormat(TimeSpan.FromSeconds(seconds), parts));

    [Fact]
    public void New_suffixes_replace_the_letters_and_the_blank_stays()
    {
        try
        {
            Utilites.SetTimeSuffixes("T", "Std", "Min", "Sek");
            Assert.Equal("01T 06Std 00Min", Utilites.GetTimersFormat(TimeSpan.FromHours(30), 3));
            Assert.Equal("00Min 45Sek", Utilites.GetTimersFormat(TimeSpan.FromSeconds(45), 2));
        }
        finally
        {
            // Without this the new suffixes would stay for the whole process and break the timer
            // tests that run later.
            Utilites.SetTimeSuffixes("d", "h", "m", "s");
        }
    }

    /// <summary>
    /// A plus sign in the text becomes %2B, so it cannot be confused with a blank. The star stays
    /// as it is, which Uri.EscapeDataString would not do.
    /// </summary>
    [Theory]
    [InlineData("a b  c", "a%20b%20%20c")]
    [InlineData("1+1=2", "1%2B1%3D2")]
    [InlineData("Grüße & co/?", "Gr%C3%BC%C3%9Fe%20%26%20co%2F%3F")]
    [InlineData("Keep-_.*", "Keep-_.*")]
    public void Url_escaping_percent_encodes_utf8_and_writes_blanks_as_percent_20(string text, string escaped) =>
        Assert.Equal(escaped, Utilites.MyEscapeURL(text));

    [Fact]
    public void Lists_become_comma_texts_and_back_with_empty_pieces_dropped()
    {
        Assert.Equal("1,2,3", Utilites.ListToString(new List<int> { 1, 2, 3 }));
        Assert.Equal("a,b", Utilites.ListToString(new List<string> { "a", "b" }));
        // Empty pieces are skipped, but a piece that is not a number throws instead of being
        // dropped.
        Assert.Equal(new[] { 1, 2 }, Utilites.StringToList("1,,2,"));
        Assert.Throws<FormatException>(() => Utilites.StringToList("1,two"));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("ann@mail.com", true)]
    [InlineData("ann.lee-2@mail.example.museum", true)]
    [InlineData("-x@a.b.de", true)]
    [InlineData(".ann@mail.com", false)]
    [InlineData("ann@mail", false)]
    [InlineData("ann@mail.c", false)]
    [InlineData("ann@mail.comm", false)]
    [InlineData("ann@@mail.com", false)]
    [InlineData("ann lee@mail.com", false)]
    public void The_email_check_accepts_names_and_domains_ending_in_a_known_or_two_letter_ending(string? email, bool valid) =>
        Assert.Equal(valid, Utilites.IsValidEmail(email));

    // The check as written out: name, at sign, domain, optional dotted groups, a known or two-letter ending.
    private static readonly Regex WrittenEmail = new(
        @"^[A-Za-z0-9\-][A-Za-z0-9\-.]*@[A-Za-z0-9\-.]+(\.[A-Za-z0-9\-.]+)*\.(com|edu|info|gov|int|mil|net|org|biz|name|museum|coop|aero|pro|tv|[A-Za-z]{2})$");

    [Fact]
    public void Every_short_text_gets_the_answer_of_the_written_out_email_check()
    {
        var pieces = new[] { "a", "1", "-", ".", "@", "tv", "com", "_" };
        var texts = new List<string> { "" };
        // Each piece is added behind a "|", so counting the bars gives the number of pieces even
        // though "com" has three letters. A round extends only the texts of the round before, and
        // ToList finishes the query before AddRange changes the list it reads. Six rounds give 8 +
        // 64 + ... + 262144 = 299592 texts.
        for (var length = 1; length <= 6; length++)
            texts.AddRange(texts.Where(t => t.Count(c => c == '|') == length - 1).SelectMany(t => pieces.Select(p => t + "|" + p)).ToList());
        var differing = texts.Select(t => t.Replace("|", "")).Where(t => t.Length > 0 && Utilites.IsValidEmail(t) != WrittenEmail.IsMatch(t)).Distinct().ToList();
        Assert.True(differing.Count == 0, string.Join(", ", differing.Take(20)));
    }

    /// <summary>
    /// In the written-out pattern a dot fits both the character class and the start of a group, so
    /// a backtracking match could split these 20000 dots in a vast number of ways before refusing.
    /// The check has to answer even when only the last character decides.
    /// </summary>
    [Fact]
    public void A_long_address_that_fails_only_at_its_end_is_answered()
    {
        Assert.False(Utilites.IsValidEmail("a@" + string.Concat(Enumerable.Repeat("a.", 20000)) + "!"));
        Assert.True(Utilites.IsValidEmail("a@" + string.Concat(Enumerable.Repeat("a.", 20000)) + "org"));
    }

    /// <summary>
    /// The last two digits decide for 11 to 13, so 112 takes "th", while 21 goes by its last digit.
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(112, "112th")]
    [InlineData(0, "0th")]
    public void Ordinals_take_th_in_the_teens(int number, string text) => Assert.Equal(text, Utilites.OrdinalNumToString(number));

    [Fact]
    public void Escaped_line_breaks_become_real_ones_and_the_cipher_reverses_only_with_its_key()
    {
        Assert.Equal("a\nb\nc", Utilites.ManageText("a\\nb\\Nc"));
        var secret = Utilites.Encrypt("Grüße, Ann", "key");
        Assert.NotEqual("Grüße, Ann", secret);
        Assert.Equal("Grüße, Ann", Utilites.Decrypt(secret, "key"));
        // The same text and key must give the same cipher text on every call.
        Assert.Equal(secret, Utilites.Encrypt("Grüße, Ann", "key"));
        Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() => Utilites.Decrypt(secret, "other key"));
    }

    [Fact]
    public void A_ui_element_is_found_by_its_slash_path()
    {
        using var host = new Cobbleton.Testing.HeadlessHost();
        var root = new GameObject("Root");
        var panel = new GameObject("Panel");
        panel.Transform.SetParent(root.Transform);
        var button = new GameObject("Button");
        button.Transform.SetParent(panel.Transform);
        // The path starts below the given root and does not name it.
        Assert.True(Utilites.TryFindUIElement(root.Transform, "Panel/Button", out var found));
        Assert.Same(button, found);
        // The variable still holds the button from the look-up before, so the null check shows
        // that a miss clears it.
        Assert.False(Utilites.TryFindUIElement(root.Transform, "Panel/Missing", out found));
        Assert.Null(found);
    }
}
