namespace Cobbleton.Engine.Container;

/// <summary>A binding or resolution the container cannot carry out; the message names the type and the chain that led to it.</summary>
public sealed class ContainerException : Exception
{
    public ContainerException(string message)
        : base(message) { }

    public ContainerException(string message, Exception inner)
        : base(message, inner) { }
}
