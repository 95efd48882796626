using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Core.Logging;

/// <summary>The way a log mail leaves the game; a component of the logger's template.</summary>
public abstract class ILogTransport : Component
{
    public abstract Task Send(string subject, string body, IReadOnlyList<string> attachments);
}
