using Cobbleton.Desktop.Services;
using Cobbleton.Desktop.Tests.Storage;

namespace Cobbleton.Desktop.Tests.Services;

public sealed class LinkPolicyTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly string _content;

    public LinkPolicyTests()
    {
        _content = _temp.Join("content");
        Directory.CreateDirectory(Path.Join(_content, "legal"));
        foreach (var name in new[] { "content/legal/privacy.txt", "content/legal/terms.html", "content/legal/run.sh", "content/legal/notes.txt.desktop", "outside.txt" })
            File.WriteAllText(_temp.Join(name), "shipped");
    }

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData("https://cobbleton.example/privacy")]
    [InlineData("http://cobbleton.example/")]
    [InlineData("HTTPS://Cobbleton.Example/Terms?lang=en#top")]
    [InlineData("mailto:help@cobbleton.example?subject=Hello%20there")]
    [InlineData("{content}/legal/privacy.txt")]
    [InlineData("{content}/legal/terms.html")]
    public void Web_pages_mail_addresses_and_shipped_documents_may_open(string link) => Assert.True(LinkPolicy.IsAllowed(Link(link), _content));

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("{content}/legal/run.sh")]
    [InlineData("{content}/legal/notes.txt.desktop")]
    [InlineData("{content}/legal/missing.txt")]
    [InlineData("{content}/../outside.txt")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://cobbleton.example/file")]
    [InlineData("steam://run/1")]
    [InlineData("ms-settings:privacy")]
    [InlineData("smb://server/share")]
    [InlineData("mailto:")]
    [InlineData("https://user:secret@cobbleton.example/")]
    [InlineData("/relative/page")]
    public void Anything_else_is_refused(string link) => Assert.False(LinkPolicy.IsAllowed(Link(link), _content));

    [Fact]
    public void A_link_carrying_a_line_break_is_refused() =>
        Assert.False(LinkPolicy.IsAllowed(new Uri("https://cobbleton.example/\n--option", UriKind.Absolute), _content));

    private Uri Link(string text) =>
        text.StartsWith("{content}", StringComparison.Ordinal)
            ? new Uri("file://" + _content + text["{content}".Length..])
            : new Uri(text, UriKind.RelativeOrAbsolute);
}
