namespace Cobbleton.Engine.Content;

/// <summary>The scenes of the build in order, kept as the settings file "SceneList"; a scene's build index is its place here.</summary>
public sealed class SceneList
{
    public List<string> Scenes { get; set; } = new();
}
