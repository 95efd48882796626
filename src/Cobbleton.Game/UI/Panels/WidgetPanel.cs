using Cobbleton.Engine.Core;

namespace Cobbleton.Game.UI.Panels;

/// <summary>The base of widgets that have no controller, such as the progress bars; nothing subscribes them.</summary>
public abstract class WidgetPanel : Component, IPanel
{
    public void Subscribe() { }

    public void Unsubscribe() { }

    /// <summary>A widget is switched through its object.</summary>
    public void SetActiveState(bool state) => GameObject.SetActive(state);

    public void Dispose() => throw new NotImplementedException("A widget is not disposed.");
}
