using System.Reflection;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Hosting;
using Cobbleton.Game.Core.Helpers;
using Cobbleton.Game.Flow.Links;
using Cobbleton.Game.Gameplay.Configs;

namespace Cobbleton.Game.Flow.Feedback;

/// <summary>
/// Builds a mail link to the support address whose subject names the game and whose body carries the device facts
/// support asks for. Both texts are built once and reused, since none of those facts change during a run.
/// </summary>
public sealed class FeedbackSender(GameConfig gameConfig) : IFeedbackSender
{
    private string? _subject;
    private string? _body;

    public static string ProductName =>
        typeof(FeedbackSender).Assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product is { Length: > 0 } product && product != "Cobbleton.Game"
            ? product
            : "Cobbleton";

    public static string Version => typeof(FeedbackSender).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    public void SendFeedback() => GameLinks.Open(GetLink());

    public string GetLink() => "mailto:" + gameConfig.contactEmail + "?subject=" + GetSubject() + "&body=" + GetBody();

    public string GetSubject() => _subject ??= Utilites.MyEscapeURL("Feedback " + ProductName);

    public string GetBody() => _body ??= Utilites.MyEscapeURL(BuildBody(World.Current.Host.Device));

    private static string BuildBody(IDeviceInfo device) =>
        "Please describe what\u2019s happening:\n\n\n\nPlease Do Not Modify This:\n\nApp name: "
        + ProductName
        + "\n\nVersion: " + Version
        + "\n\nModel: " + device.DeviceModel
        + "\n\nOS: " + device.OperatingSystem
        + "\n\n________";
}
