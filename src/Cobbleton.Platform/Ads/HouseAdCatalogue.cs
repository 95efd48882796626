namespace Cobbleton.Platform.Ads;

/// <summary>The house ads the network may serve, shipped as the built-in resource <see cref="ResourcePath"/>.</summary>
public sealed class HouseAdCatalogue
{
    public const string ResourcePath = "ExternalSDK/AD/HouseAds";

    public List<HouseAdCreative> Creatives { get; set; } = new();

    /// <summary>The creatives drawn for <paramref name="format"/>, in catalogue order.</summary>
    public List<HouseAdCreative> For(AdFormat format) => Creatives.Where(c => c.Formats.Contains(format)).ToList();
}
