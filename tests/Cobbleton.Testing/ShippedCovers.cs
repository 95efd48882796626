namespace Cobbleton.Testing;

/// <summary>The shipped templates that cover the screen with a dim: the popups, the tutorial overlay and the seat panel.</summary>
public static class ShippedCovers
{
    public static readonly IReadOnlyList<string> Keys = new[]
    {
        "Popups/PrivacyPolicyPopup",
        "Popups/SettingsPopup",
        "Popups/LevelSettingsPopup",
        "Popups/LanguagesPopup",
        "Popups/LostConnectionPopup",
        "Popups/NoConnectionPopup",
        "Level/TutorialOverlay",
        "Level/AddSeatsPanel",
    };
}
