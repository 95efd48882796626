/*
 * Keeps a page's controllers in a dictionary keyed by their concrete type, so a caller can loop
 * over them or ask for one. Each container creates its controllers in a field initializer, so they
 * exist before Init runs. ControllersManager reaches them through the Controllers property.
 */
using Cobbleton.Game.Flow.PendingRewards;
using Cobbleton.Game.Flow.Tutorial;

namespace Cobbleton.Game.Flow.Pages;

/// <summary>Base of a page's controller container.</summary>
public abstract class BasePageControllersContainer : IControllersContainer
{
    public abstract IReadOnlyDictionary<Type, IPageController> Controllers { get; }

    public abstract void Init();

    /// <summary>
    /// Matches the exact key type, so asking by a shared interface gives null, as does a controller
    /// this page does not have.
    /// </summary>
    public T? GetController<T>() where T : class, IPageController => Controllers.GetValueOrDefault(typeof(T)) as T;
}

/// <summary>The main page's controllers: the pending rewards'.</summary>
public sealed class HomePageControllersContainer : BasePageControllersContainer
{
    /// <summary>
    /// Creating this controller already resolves PendingRewardsSystem from MainApp, so that binding
    /// must be in place before the container is made.
    /// </summary>
    private readonly Dictionary<Type, IPageController> _controllers = new() { [typeof(PendingRewardsHomePageController)] = new PendingRewardsHomePageController() };

    public override IReadOnlyDictionary<Type, IPageController> Controllers => _controllers;

    public override void Init()
    {
        // ControllersManager.Init loops over Controllers itself and does not come through here;
        // calling both would initialise the controller twice.
        foreach (var controller in _controllers.Values)
            controller.Init();
    }
}

/// <summary>The level page's controllers: the tutorial overlay's.</summary>
public sealed class LevelPageControllersContainer : BasePageControllersContainer
{
    private readonly Dictionary<Type, IPageController> _controllers = new() { [typeof(TutorialController)] = new TutorialController() };

    public override IReadOnlyDictionary<Type, IPageController> Controllers => _controllers;

    public override void Init()
    {
        foreach (var controller in _controllers.Values)
            controller.Init();
    }
}
