using Cobbleton.Engine.Content;

namespace Cobbleton.Engine.Assets;

/// <summary>The outcome of a load by key: the asset, or the error that kept it from loading.</summary>
public sealed record AssetLoadResult<T>(T? Asset, ContentException? Error)
    where T : class
{
    public bool Succeeded => Asset is not null && Error is null;
}
