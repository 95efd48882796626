namespace Cobbleton.Engine.Animation;

/// <summary>A component that the animation step moves on once a frame while it is enabled.</summary>
internal interface IAnimated
{
    void Tick(float deltaTime, float unscaledDeltaTime);
}
