using Cobbleton.Engine.Assets;

namespace Cobbleton.Game.UI.Config;

/// <summary>A view template of the UI framework under its key.</summary>
public sealed record UIElementResource(string key, AssetReference reference);
