namespace Cobbleton.Game.Services.Localization;

/// <summary>The languages the game names in code.</summary>
public static class LanguageId
{
    public const string English = "English";
}
