namespace Cobbleton.Engine.Container;

/// <summary>A group of bindings that belong together; installers may install other installers.</summary>
public abstract class Installer
{
    [Inject]
    private DependencyContainer? _container;

    /// <summary>The container this installer binds into; set before <see cref="InstallBindings"/> runs.</summary>
    protected DependencyContainer Container =>
        _container ?? throw new InvalidOperationException($"{GetType().Name} is not installed in a container.");

    public abstract void InstallBindings();

    /// <summary>Installs <typeparamref name="T"/> into the same container, inside this installation.</summary>
    protected void Install<T>() where T : Installer => Container.Install<T>();

    internal void Attach(DependencyContainer container) => _container ??= container;
}
