namespace Cobbleton.Engine.Animation;

/// <summary>Where an animator is: its current state, how far it has played (1 or more once played through) and its clip's length.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop);
