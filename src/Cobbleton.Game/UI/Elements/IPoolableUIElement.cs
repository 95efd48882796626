using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.UI.Elements;

/// <summary>Marks an element whose view goes back to a pool when hidden instead of being released.</summary>
public interface IPoolableUIElement : IUIElement;

/// <summary>A presenter told when its pooled view has gone back to the pool.</summary>
public interface IPoolableUIPresenter
{
    void OnViewReturnedToPool();
}
