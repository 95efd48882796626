using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Flow.FlyingObjects;

/// <summary>A flying object over its view; disposing it destroys the view.</summary>
public class FlyingObject(GameObject viewObject) : IFlyingObject, IDisposable
{
    public virtual GameObject? ViewObject { get; private set; } = viewObject;

    public virtual void OnShow(float rotationTime) { }

    public virtual void Dispose()
    {
        if (ViewObject is { IsDestroyed: false } view)
            GameObject.Destroy(view);
        ViewObject = null;
    }
}
