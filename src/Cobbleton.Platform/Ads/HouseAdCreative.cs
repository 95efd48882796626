namespace Cobbleton.Platform.Ads;

/// <summary>One house ad: a promotion of the game's own features, with the formats it is drawn for.</summary>
public sealed class HouseAdCreative
{
    public string Id { get; set; } = "";

    public List<AdFormat> Formats { get; set; } = new();

    public string Title { get; set; } = "";

    public string Body { get; set; } = "";

    /// <summary>The words on the call-to-action button.</summary>
    public string Action { get; set; } = "";

    /// <summary>The sprite drawn as the creative's picture.</summary>
    public string Icon { get; set; } = "";
}
