using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Core.Helpers;

/// <summary>Small shared routines: timer and list texts, URL escaping, UI look-ups, a text cipher.</summary>
public static partial class Utilites
{
    // Fixed salt and vector of the settings cipher; changing them makes earlier ciphertexts unreadable.
    private static readonly byte[] CipherSalt = "Cobbleton.Salt.1"u8.ToArray();
    private static readonly byte[] CipherVector = "Cobbleton.IV.001"u8.ToArray();

    public static string daysSuffix = "d";
    public static string hoursSuffix = "h";
    public static string minutesSuffix = "m";
    public static string secondsSuffix = "s";
    public static string timeSeparator = " ";

    /// <summary>The page <see cref="IsInternetAvatiable"/> asks for; none by default, so nothing leaves the machine.</summary>
    public static Uri? InternetProbePage { get; set; }

    public static void SetTimeSuffixes(string days, string hours, string minutes, string seconds)
    {
        daysSuffix = days;
        hoursSuffix = hours;
        minutesSuffix = minutes;
        secondsSuffix = seconds;
    }

    /// <summary>A countdown text of up to three parts, such as "02h 03m".</summary>
    public static string GetTimersFormat(TimeSpan time, int parts)
    {
        var days = (int)time.TotalDays;
        var wholeHours = (int)time.TotalHours;
        var wholeMinutes = (int)time.TotalMinutes;
        var wholeSeconds = (int)time.TotalSeconds;
        var c = CultureInfo.InvariantCulture;
        const string three = "{0:D2}{1}{2}{3:D2}{4}{5}{6:D2}{7}";
        const string two = "{0:D2}{1}{2}{3:D2}{4}";
        const string one = "{0:D2}{1}";
        if (parts >= 3)
        {
            return days > 0
                ? string.Format(c, three, days, daysSuffix, timeSeparator, time.Hours, hoursSuffix, timeSeparator, time.Minutes, minutesSuffix)
                : string.Format(c, three, time.Hours > 0 ? wholeHours : 0, hoursSuffix, timeSeparator, time.Minutes, minutesSuffix, timeSeparator, time.Seconds, secondsSuffix);
        }
        if (parts == 2)
        {
            if (days > 0)
                return string.Format(c, two, days, daysSuffix, timeSeparator, time.Hours, hoursSuffix);
            if (time.Hours > 0)
                return string.Format(c, two, wholeHours, hoursSuffix, timeSeparator, time.Minutes, minutesSuffix);
            if (time.Minutes > 0)
                return string.Format(c, two, wholeMinutes, minutesSuffix, timeSeparator, time.Seconds, secondsSuffix);
            return string.Format(c, two, 0, minutesSuffix, timeSeparator, time.Seconds, secondsSuffix);
        }
        if (days > 0)
            return string.Format(c, one, days, daysSuffix);
        if (time.Hours > 0)
            return string.Format(c, one, wholeHours, hoursSuffix);
        if (time.Minutes > 0)
            return string.Format(c, one, wholeMinutes, minutesSuffix);
        return string.Format(c, one, wholeSeconds, secondsSuffix);
    }

    /// <summary>Percent-encodes the UTF-8 bytes of <paramref name="url"/>, blanks as "%20".</summary>
    public static string MyEscapeURL(string url) => EscapeForm(url).Replace("+", "%20", StringComparison.Ordinal);

    public static string ListToString(IEnumerable<int> list) => string.Join(",", list.Select(i => i.ToString(CultureInfo.InvariantCulture)));

    public static string ListToString(IEnumerable<string> list) => string.Join(",", list);

    /// <summary>Parses "1,2,,3" into numbers; empty pieces are dropped, a piece that is no number throws.</summary>
    public static List<int> StringToList(string text) =>
        text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(p => int.Parse(p, NumberStyles.Integer, CultureInfo.InvariantCulture)).ToList();

    /// <summary>Finds the child at the slash-separated <paramref name="name"/> below <paramref name="searchRoot"/>.</summary>
    public static bool TryFindUIElement(Transform searchRoot, string name, out GameObject? obj)
    {
        obj = searchRoot.Find(name)?.GameObject;
        return obj is not null;
    }

    public static bool IsValidEmail(string? email) => !string.IsNullOrEmpty(email) && EmailPattern().IsMatch(email);

    public static string OrdinalNumToString(int num)
    {
        var text = num.ToString(CultureInfo.InvariantCulture);
        if (Math.Abs(num) / 10 % 10 == 1)
            return text + "th";
        return (Math.Abs(num) % 10) switch
        {
            1 => text + "st",
            2 => text + "nd",
            3 => text + "rd",
            _ => text + "th",
        };
    }

    public static string ManageText(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal).Replace("\\N", "\n", StringComparison.Ordinal);

    public static string Encrypt(string value, string key)
    {
        using var aes = CreateCipher(key);
        var bytes = Encoding.UTF8.GetBytes(value);
        return Convert.ToBase64String(aes.EncryptCbc(bytes, CipherVector, PaddingMode.PKCS7));
    }

    public static string Decrypt(string value, string key)
    {
        using var aes = CreateCipher(key);
        var bytes = aes.DecryptCbc(Convert.FromBase64String(value), CipherVector, PaddingMode.PKCS7);
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>True when the probe page answers with text. Blocking; with no probe page set, false at once.</summary>
    public static bool IsInternetAvatiable() => InternetProbePage is not null && GetHtmlFromUri(InternetProbePage.ToString()).Length > 0;

    /// <summary>The first 80 characters of the page (padded with NULs) on a 2xx answer, else an empty text. Blocking.</summary>
    public static string GetHtmlFromUri(string resource)
    {
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
            using var response = client.Send(new HttpRequestMessage(HttpMethod.Get, resource));
            var status = (int)response.StatusCode;
            if (status < 200 || status > 298)
                return string.Empty;
            using var reader = new StreamReader(response.Content.ReadAsStream());
            var buffer = new char[80];
            reader.ReadBlock(buffer, 0, buffer.Length);
            return new string(buffer);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException)
        {
            return string.Empty;
        }
    }

    private static Aes CreateCipher(string key)
    {
        var aes = Aes.Create();
        aes.Key = Rfc2898DeriveBytes.Pbkdf2(key, CipherSalt, 1000, HashAlgorithmName.SHA1, 16);
        return aes;
    }

    private static string EscapeForm(string text)
    {
        var builder = new StringBuilder(text.Length * 3);
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            var ch = (char)b;
            if (ch == ' ')
                builder.Append('+');
            else if (char.IsAsciiLetterOrDigit(ch) || ch is '-' or '_' or '.' or '*')
                builder.Append(ch);
            else
                builder.Append('%').Append(b.ToString("X2", CultureInfo.InvariantCulture));
        }
        return builder.ToString();
    }

    // The domain's optional dot groups are covered by the character class, so the pattern needs no nested
    // repetition; the non-backtracking engine keeps it linear whatever the input.
    [GeneratedRegex(
        @"^[A-Za-z0-9\-][A-Za-z0-9\-.]*@[A-Za-z0-9\-.]+\.(com|edu|info|gov|int|mil|net|org|biz|name|museum|coop|aero|pro|tv|[A-Za-z]{2})$",
        RegexOptions.NonBacktracking | RegexOptions.CultureInvariant)]
    private static partial Regex EmailPattern();
}
