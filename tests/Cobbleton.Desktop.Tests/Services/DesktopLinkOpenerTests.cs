using Cobbleton.Desktop.Services;
using Cobbleton.Desktop.Tests.Storage;

namespace Cobbleton.Desktop.Tests.Services;

/// <summary>The opener program's verdict reaches the game: an opener that finds no program for the link ends with a code that says so.</summary>
public sealed class DesktopLinkOpenerTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData(0, null)]
    [InlineData(3, "no program on this computer opened it (opener ended with 3)")]
    public void The_opener_ending_with_a_failure_is_reported_later(int exitCode, string? expected)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var opener = _temp.Join("opener");
        File.WriteAllText(opener, $"#!/bin/sh\nexit {exitCode}\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var warnings = new List<string>();
        using var reported = new ManualResetEventSlim();
        string? reason = null;

        var started = new DesktopLinkOpener(_temp.Path, warnings.Add, opener).Open(new Uri("https://cobbleton.example/"), r =>
        {
            reason = r;
            reported.Set();
        });

        Assert.True(started);
        Assert.Equal(expected is not null, reported.Wait(TimeSpan.FromSeconds(expected is null ? 1 : 20)));
        Assert.Equal(expected, reason);
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_missing_opener_or_a_refused_link_fails_at_once_with_a_warning()
    {
        var warnings = new List<string>();
        var opener = new DesktopLinkOpener(_temp.Path, warnings.Add, _temp.Join("no-such-opener"));

        Assert.False(opener.Open(new Uri("file:///etc/passwd"), _ => Assert.Fail("reported twice")));
        if (OperatingSystem.IsLinux())
            Assert.False(opener.Open(new Uri("https://cobbleton.example/"), _ => Assert.Fail("reported twice")));

        Assert.StartsWith("Refused to open the link 'file:///etc/passwd'", warnings[0]);
        if (OperatingSystem.IsLinux())
            Assert.StartsWith("Could not open the link 'https://cobbleton.example/'", warnings[1]);
    }
}
