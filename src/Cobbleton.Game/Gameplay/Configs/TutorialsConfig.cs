using Cobbleton.Engine.Content;
using Cobbleton.Game.Core.Configs;

namespace Cobbleton.Game.Gameplay.Configs;

/// <summary>The tutorial's templates.</summary>
public sealed class TutorialsConfig
{
    public const string PathToConfig = "Tutorials/TutorialsConfig";

    public Template? lineTemplate;
    public Template? handTemplate;
}

/// <summary>Holds the tutorial settings, loaded when the tutorial first asks.</summary>
public sealed class TutorialsConfigContainer : ConfigContainer<TutorialsConfig>
{
    public override string Path => TutorialsConfig.PathToConfig;
}
