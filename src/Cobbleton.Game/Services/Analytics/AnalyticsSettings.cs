namespace Cobbleton.Game.Services.Analytics;

/// <summary>The analytics settings asset shipped with the game.</summary>
public sealed class AnalyticsSettings
{
    public const string ResourcePath = "ExternalSDK/Analytics/AnalyticsSettings";

    /// <summary>The app token the attribution service knows this game by.</summary>
    public string AttributionAppToken { get; set; } = "";
}
