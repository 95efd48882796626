namespace Cobbleton.Engine.Core;

/// <summary>Which frame callbacks a component type overrides, so that the frame loop visits only those that do work.</summary>
[Flags]
internal enum ComponentCallbacks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    Focus = 8,
    Pause = 16,
    Quit = 32,
}
