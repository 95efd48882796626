namespace Cobbleton.Engine.Core;

/// <summary>Where in a frame a world system runs. A frame runs the phases in this order.</summary>
public enum FramePhase
{
    /// <summary>Before anything else: pointer and key events reach UI and colliders.</summary>
    Input,

    /// <summary>After each fixed step's <c>FixedUpdate</c>: contacts and triggers.</summary>
    FixedStep,

    /// <summary>After updates, frame routines and continuations: clips, animators, particles, agents.</summary>
    Animation,

    /// <summary>After <c>LateUpdate</c>: layout, then sound.</summary>
    Late,
}

/// <summary>An engine service that runs at a fixed point of every frame.</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    /// <summary>Lower runs first within a phase.</summary>
    int Order => 0;

    void Run(World world);
}
