namespace Cobbleton.Engine.Container;

/// <summary>An extra constructor argument with the type it stands for, so that a null still finds its parameter.</summary>
public readonly record struct TypedArgument(Type Type, object? Value)
{
    public static TypedArgument Of<T>(T value) => new(typeof(T), value);
}
