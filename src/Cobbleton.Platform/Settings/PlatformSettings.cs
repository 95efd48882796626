using Cobbleton.Engine.Core;
using Newtonsoft.Json;

namespace Cobbleton.Platform.Settings;

/// <summary>
/// The machine owner's settings, read from "settings.json" in the data folder. Nothing here ships with the game:
/// without the file every outside service stays on this machine.
/// </summary>
public sealed class PlatformSettings
{
    public const string FileName = "settings.json";

    /// <summary>Where the remote configuration comes from: an http(s) address or a file path. None by default.</summary>
    public string? RemoteConfigAddress { get; set; }

    /// <summary>How long a remote-configuration fetch may take before it counts as failed.</summary>
    public double RemoteConfigTimeoutSeconds { get; set; } = 10;

    /// <summary>The host whose port 80 the connection check tries to reach. None by default: only the network links are read.</summary>
    public string? ConnectivityProbeHost { get; set; }

    /// <summary>The SMTP server that log mail goes through. None by default: no mail is sent.</summary>
    public string? MailHost { get; set; }

    /// <summary>The SMTP server's port; the submission port when none is given.</summary>
    public int? MailPort { get; set; }

    /// <summary>The sender's address, also the account name on the server.</summary>
    public string? MailSender { get; set; }

    /// <summary>The sender account's password. Kept only here, in the owner's file; never logged.</summary>
    public string? MailPassword { get; set; }

    /// <summary>Where log mail goes.</summary>
    public List<string>? MailRecipients { get; set; }

    /// <summary>The support address the settings' support button writes to, in place of the one the game ships.</summary>
    public string? ContactEmail { get; set; }

    /// <summary>The privacy notice the Privacy buttons open, in place of the shipped file: a web address or a path in the content folder.</summary>
    public string? PrivacyPolicyAddress { get; set; }

    /// <summary>The terms of use the Terms buttons open, in place of the shipped file: a web address or a path in the content folder.</summary>
    public string? TermsOfUseAddress { get; set; }

    /// <summary>The key the ad network knows this game by. Kept only here; never logged.</summary>
    public string? AdSdkKey { get; set; }

    /// <summary>The ad network's app key for the phone builds of one system; the desktop build does not send it.</summary>
    public string AdIosAppKey { get; set; } = "572940186";

    /// <summary>The ad network's app key for the phone builds of the other system; the desktop build does not send it.</summary>
    public string AdAndroidAppKey { get; set; } = "58e7b4c90";

    /// <summary>Reads the settings file; a missing file gives the defaults, a damaged one is logged and gives them too.</summary>
    public static PlatformSettings Load(string dataFolder, LogStream log)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
            return new PlatformSettings();
        try
        {
            var settings = JsonConvert.DeserializeObject<PlatformSettings>(
                File.ReadAllText(path),
                new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error });
            return settings ?? new PlatformSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error($"[Settings] {path} cannot be read ({e.Message}); the defaults are used.");
            return new PlatformSettings();
        }
    }
}
