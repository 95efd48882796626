/*
 * Checks which links may be opened and how a late failure to open one is reported. The constructor
 * lays out a temporary folder with a content folder inside it, holding one document, and a second
 * file just outside; Dispose deletes the whole tree. The second test swaps in an opener that
 * accepts the link first and reports failure later from another thread.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Hosting;
using Cobbleton.Testing;

namespace Cobbleton.Engine.Tests.Hosting;

public sealed class ExternalLinksTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("cobbleton-links-").FullName;
    private readonly string _content;

    public ExternalLinksTests()
    {
        _content = Path.Combine(_root, "content");
        Directory.CreateDirectory(Path.Combine(_content, "legal"));
        File.WriteAllText(Path.Combine(_content, "legal", "privacy.txt"), "notice");
        // This file exists, so the links that climb to it are refused for where it lies, not
        // because it is missing.
        File.WriteAllText(Path.Combine(_root, "outside.txt"), "not shipped");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData("legal/privacy.txt", true)]
    [InlineData("https://cobbleton.example/privacy", true)]
    [InlineData("mailto:help@cobbleton.example", true)]
    [InlineData("legal/missing.txt", false)]
    [InlineData("../outside.txt", false)]
    [InlineData("legal/../../outside.txt", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void Web_and_mail_addresses_and_documents_inside_the_content_folder_are_allowed(string link, bool allowed)
    {
        Assert.Equal(allowed, ExternalLinks.IsAllowed(link, _content, out var uri));
        // Of the allowed links, only the relative one has no colon; it must come back as the full
        // path of the document.
        if (allowed && !link.Contains(':', StringComparison.Ordinal))
            Assert.Equal(Path.Combine(_content, "legal", "privacy.txt"), uri!.LocalPath);
    }

    [Fact]
    public void A_failure_the_system_reports_later_is_heard_on_the_main_thread_with_a_warning()
    {
        var opener = new LaterFailingOpener();
        using var host = new HeadlessHost(contentFolder: _content, links: opener);
        // ExternalLinks is called statically and takes no world, so this one has to be current.
        host.World.MakeCurrent();
        var heard = new List<int>();

        Assert.True(ExternalLinks.Open("legal/privacy.txt", () => heard.Add(Environment.CurrentManagedThreadId)));
        var failing = new Thread(() => opener.Fail("nothing opens text files here"));
        failing.Start();
        failing.Join();
        // Join has made sure that the failure was reported, yet nothing is heard until frames run
        // on the main thread.
        Assert.Empty(heard);
        host.RunFrames(2);

        Assert.Equal(new[] { host.World.Context.MainThreadId }, heard);
        Assert.Contains(host.Lines, l => l.Level == LogLevel.Warning && l.Message == "Link not opened: 'legal/privacy.txt': nothing opens text files here");
    }

    private sealed class LaterFailingOpener : ILinkOpener
    {
        private Action<string>? _failed;

        public bool Open(Uri link, Action<string> failed)
        {
            _failed = failed;
            return true;
        }

        /// <summary>
        /// Valid only after Open, which stores the callback.
        /// </summary>
        public void Fail(string reason) => _failed!(reason);
    }
}
