namespace Cobbleton.Engine.Core;

/// <summary>Builds the objects of a named scene; the content layer implements it from data files.</summary>
public interface ISceneSource
{
    /// <summary>Scene names in build order; a scene's build index is its position here.</summary>
    IReadOnlyList<string> SceneNames { get; }

    /// <summary>Creates the scene's root objects under <paramref name="scene"/>; they start inactive and are activated together.</summary>
    void Build(Scene scene);
}
