using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Flow.FlyingObjects;

/// <summary>One object of a flying reward: the scene object that flies and a hook as it appears.</summary>
public interface IFlyingObject
{
    GameObject? ViewObject { get; }

    void OnShow(float rotationTime);
}

/// <summary>A counter that flying rewards fly to; it shows a value at once when told.</summary>
public interface IFlyingObjectTarget
{
    Transform? TargetTransform { get; }

    int GetValue();

    void SetValue(int newValue);
}
