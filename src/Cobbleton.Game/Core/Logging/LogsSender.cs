using System.Text;
using Cobbleton.Engine.Content;

namespace Cobbleton.Game.Core.Logging;

/// <summary>Writes the log mail's body and hands the mail to the transport set in the template.</summary>
public sealed class LogsSender : Engine.Core.Component
{
    [Serialized]
    private ILogTransport? transport;

    private UserPropertiesProvider _userPropertiesProvider = new();

    public ILogTransport? LogTransport
    {
        get => transport;
        set => transport = value;
    }

    public void Construct(UserPropertiesProvider userPropertiesProvider) => _userPropertiesProvider = userPropertiesProvider;

    public Task SendLogs(string subject, IReadOnlyList<string> attachments) =>
        (transport ?? throw new InvalidOperationException("The logs sender has no transport.")).Send(subject, GetInfo(), attachments);

    public string GetInfo()
    {
        var body = new StringBuilder("\n\nUserInfo:\n\n");
        foreach (var (key, value) in _userPropertiesProvider.GetUserInfo())
            body.Append(key).Append(": ").Append(value).Append('\n');
        body.Append("\n\nSystemInfo:\n\n");
        foreach (var (key, value) in _userPropertiesProvider.GetDeviceInfo())
            body.Append(key).Append(": ").Append(value).Append('\n');
        return body.ToString();
    }
}
