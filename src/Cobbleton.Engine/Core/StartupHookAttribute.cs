namespace Cobbleton.Engine.Core;

/// <summary>The three points of start-up at which the engine calls marked static methods.</summary>
public enum StartupStage
{
    /// <summary>Before anything is loaded.</summary>
    SubsystemRegistration,

    /// <summary>After registration, before the first scene loads.</summary>
    BeforeSceneLoad,

    /// <summary>After the first scene has loaded and activated.</summary>
    AfterSceneLoad,
}

/// <summary>Marks a static method without parameters that the engine calls at a start-up stage.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class StartupHookAttribute(StartupStage stage) : Attribute
{
    public StartupStage Stage { get; } = stage;
}
