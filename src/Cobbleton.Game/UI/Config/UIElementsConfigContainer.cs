using Cobbleton.Game.Core.Configs;

namespace Cobbleton.Game.UI.Config;

/// <summary>Holds the UI framework's settings, loaded on demand.</summary>
public sealed class UIElementsConfigContainer : ConfigContainer<UIElementsConfig>
{
    public override string Path => UIElementsConfig.PathToConfig;
}
