namespace Cobbleton.Game.Flow.Pages;

/// <summary>Fans a page's life events out to the page's controllers, in the container's order.</summary>
public abstract class ControllersManager
{
    public abstract IControllersContainer ControllersContainer { get; }

    public void Init() => Each(c => c.Init());

    public void Update() => Each(c => c.Update());

    public void Subscribe() => Each(c => c.Subscribe());

    public void UnSubscribe() => Each(c => c.Unsubscribe());

    /// <summary>Changes nothing: no page controller of this game has an icon to switch.</summary>
    public void SetIconInteractable(bool interactable) { }

    public T? GetController<T>() where T : class, IPageController => ControllersContainer.GetController<T>();

    private void Each(Action<IPageController> call)
    {
        foreach (var controller in ControllersContainer.Controllers.Values)
            call(controller);
    }
}

/// <summary>The main page's manager.</summary>
public sealed class HomePageControllersManager : ControllersManager
{
    private readonly HomePageControllersContainer _container = new();

    public override IControllersContainer ControllersContainer => _container;
}

/// <summary>The level page's manager.</summary>
public sealed class LevelPageControllersManager : ControllersManager
{
    private readonly LevelPageControllersContainer _container = new();

    public override IControllersContainer ControllersContainer => _container;
}
