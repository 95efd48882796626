namespace Cobbleton.Game.Services.Localization;

/// <summary>A column of the text table: the language's name, its code ("en") and whether players may choose it.</summary>
public sealed record TextLanguage(string Name, string Code, bool Enabled);
