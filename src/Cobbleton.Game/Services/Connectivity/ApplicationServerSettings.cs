using Cobbleton.Game.Core.Startup;
using Cobbleton.Platform.Settings;

namespace Cobbleton.Game.Services.Connectivity;

/// <summary>Where the connection check probes: the owner's setting, none unless it is set.</summary>
public static class ApplicationServerSettings
{
    public static string? GetEditedServerPath() => MainApp.Resolve<PlatformSettings>().ConnectivityProbeHost;
}
