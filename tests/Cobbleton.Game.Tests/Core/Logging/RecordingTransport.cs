using Cobbleton.Game.Core.Logging;

namespace Cobbleton.Game.Tests.Core.Logging;

/// <summary>A transport that records each mail; the first <see cref="FailuresLeft"/> sends throw as a broken network would.</summary>
public sealed class RecordingTransport : ILogTransport
{
    public int FailuresLeft { get; set; }

    /// <summary>When set, a send waits for it: a send that is still under way.</summary>
    public TaskCompletionSource? Hold { get; set; }

    public List<(string Subject, string Body, List<string> Attachments)> Sent { get; } = new();

    public override async Task Send(string subject, string body, IReadOnlyList<string> attachments)
    {
        if (Hold is not null)
            await Hold.Task;
        if (FailuresLeft-- > 0)
            throw new IOException("network unreachable");
        Sent.Add((subject, body, attachments.Select(a => Path.GetFileName(a)).ToList()));
    }
}
