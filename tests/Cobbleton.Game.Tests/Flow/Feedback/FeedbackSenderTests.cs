/*
 * Checks the texts and the link that FeedbackSender makes from a config with a test address. The
 * host's world must be current before a test runs, as the constructor sees to, and the opened
 * links are read back from the headless link opener.
 */
using Cobbleton.Engine.Hosting;
using Cobbleton.Game.Flow.Feedback;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.Flow.Feedback;

/// <summary>The support mail link: escaped texts, built once, passed to the link opener as a mail link.</summary>
public sealed class FeedbackSenderTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FeedbackSender _sender = new(new GameConfig { contactEmail = "mail@feedback.cobbleton.example" });

    public FeedbackSenderTests() => _host.World.MakeCurrent();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_body_has_no_raw_blank_or_line_feed_and_reads_back_as_the_device_facts()
    {
        var body = _sender.GetBody();

        Assert.DoesNotContain(' ', body);
        Assert.DoesNotContain('\n', body);
        // UnescapeDataString does not turn a plus into a blank, so blanks have to be written as
        // %20 to read back correctly.
        Assert.DoesNotContain('+', body);
        Assert.Contains("%20", body);
        var text = Uri.UnescapeDataString(body);
        Assert.StartsWith("Please describe what\u2019s happening:\n\n\n\nPlease Do Not Modify This:\n\nApp name: " + FeedbackSender.ProductName, text);
        Assert.EndsWith($"\n\nVersion: {FeedbackSender.Version}\n\nModel: Headless\n\nOS: {Environment.OSVersion}\n\n________", text);
        Assert.Equal("Feedback " + FeedbackSender.ProductName, Uri.UnescapeDataString(_sender.GetSubject()));
    }

    [Fact]
    public void A_second_send_opens_the_same_link_from_the_same_texts()
    {
        var links = ((HeadlessDefaults)_host.World.Host.Links).OpenedLinks;
        var subject = _sender.GetSubject();
        var body = _sender.GetBody();

        _sender.SendFeedback();
        _sender.SendFeedback();

        // Same compares references, not contents: the sender must hand out the very string it
        // built the first time.
        Assert.Same(subject, _sender.GetSubject());
        Assert.Same(body, _sender.GetBody());
        List<string> mine;
        // The lock keeps the list from changing while it is read, and the filter on the mail
        // domain leaves other links out of the count.
        lock (links)
            mine = links.Select(l => l.OriginalString).Where(l => l.Contains("feedback.cobbleton.example", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, mine.Count);
        Assert.Equal("mailto:mail@feedback.cobbleton.example?subject=" + subject + "&body=" + body, mine[0]);
        Assert.Equal(mine[0], mine[1]);
    }
}
