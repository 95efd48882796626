using Cobbleton.Desktop.Services;

namespace Cobbleton.Desktop.Tests.Services;

public class LinkPolicyTests
{
    [Theory]
    [InlineData("https://cobbleton.example/privacy")]
    [InlineData("http://cobbleton.example/")]
    [InlineData("HTTPS://Cobbleton.Example/Terms?lang=en#top")]
    [InlineData("mailto:help@cobbleton.example?subject=Hello%20there")]
    public void Web_pages_and_mail_addresses_may_open(string link) => Assert.True(LinkPolicy.IsAllowed(new Uri(link)));

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://cobbleton.example/file")]
    [InlineData("steam://run/1")]
    [InlineData("ms-settings:privacy")]
    [InlineData("smb://server/share")]
    [InlineData("mailto:")]
    [InlineData("https://user:secret@cobbleton.example/")]
    [InlineData("/relative/page")]
    public void Anything_else_is_refused(string link) =>
        Assert.False(LinkPolicy.IsAllowed(new Uri(link, UriKind.RelativeOrAbsolute)));

    [Fact]
    public void A_link_carrying_a_line_break_is_refused() =>
        Assert.False(LinkPolicy.IsAllowed(new Uri("https://cobbleton.example/\n--option", UriKind.Absolute)));
}
