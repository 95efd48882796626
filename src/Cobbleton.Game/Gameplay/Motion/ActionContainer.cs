namespace Cobbleton.Game.Gameplay.Motion;

/// <summary>Holds a callback without arguments that may be set later.</summary>
public sealed class ActionContainer
{
    public Action? action;

    public void Invoke() => action?.Invoke();
}

/// <summary>Holds a callback taking one value.</summary>
public sealed class ActionContainer<T>(Action<T>? action)
{
    public Action<T>? action = action;

    public void Invoke(T value) => action?.Invoke(value);
}
