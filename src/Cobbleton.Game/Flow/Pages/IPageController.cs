namespace Cobbleton.Game.Flow.Pages;

/// <summary>Feature logic that lives as long as a page.</summary>
public interface IPageController
{
    void Init();

    void Update();

    void Unsubscribe();

    void Subscribe();
}

/// <summary>The controllers of one page, by type.</summary>
public interface IControllersContainer
{
    IReadOnlyDictionary<Type, IPageController> Controllers { get; }

    void Init();

    T? GetController<T>() where T : class, IPageController;
}
