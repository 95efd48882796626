using Cobbleton.Engine.Core;

namespace Cobbleton.Game.UI.Panels;

/// <summary>A component of one object that is added only when needed, found when the object already has it.</summary>
public class BaseAddedComponent<TComponentType>
    where TComponentType : Engine.Core.Component, new()
{
    protected GameObject? _target;

    public BaseAddedComponent(GameObject target)
    {
        _target = target;
        Component = target.GetComponent<TComponentType>();
    }

    public TComponentType? Component { get; private set; }

    public bool IsComponentExist() => Component is { IsDestroyed: false };

    public virtual void AddComponent()
    {
        if (!IsComponentExist() && _target is { IsDestroyed: false } target)
            Component = target.AddComponent<TComponentType>();
    }

    /// <summary>Removes the component (at the end of the frame, as every removal) and forgets it at once.</summary>
    public void DeleteComponent()
    {
        GameObject.Destroy(Component);
        Component = null;
    }

    public void OnDestroy()
    {
        _target = null;
        Component = null;
    }
}
