namespace Cobbleton.Game.Core.Helpers;

/// <summary>Text truncation.</summary>
public static class GameExtensions
{
    public static string? Truncate(this string? value, int maxLength) =>
        string.IsNullOrEmpty(value) || value.Length <= maxLength ? value : value[..maxLength];
}
