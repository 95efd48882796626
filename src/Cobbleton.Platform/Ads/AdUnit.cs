namespace Cobbleton.Platform.Ads;

/// <summary>One ad unit of the network: its state, the creative it holds and how its loads went.</summary>
public sealed class AdUnit(string id, AdFormat format)
{
    public string Id { get; } = id;

    public AdFormat Format { get; } = format;

    public AdUnitState State { get; internal set; } = AdUnitState.NotLoaded;

    /// <summary>The creative loaded or showing; null before the first fill and after a show ends.</summary>
    public HouseAdCreative? Creative { get; internal set; }

    public int Loads { get; internal set; }

    public int Failures { get; internal set; }

    public string? LastError { get; internal set; }

    /// <summary>How many creatives were handed out so far; the next fill takes the one after.</summary>
    internal int Rotation { get; set; }
}
