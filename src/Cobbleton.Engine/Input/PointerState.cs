using System.Numerics;

namespace Cobbleton.Engine.Input;

/// <summary>The pointer as a receiver sees it.</summary>
public readonly record struct PointerState(Vector2 Position, Vector2 PressPosition, Vector2 Delta, double Time, bool HasTravelled);
