using Cobbleton.Engine.Core;

namespace Cobbleton.Game.UI.Widgets;

/// <summary>Relays an event of its object's clip (the clip calls <see cref="Trigger"/>) to code that listens.</summary>
public sealed class AnimTriggerComponent : Component
{
    public event Action? animTrigger;

    public void Trigger() => animTrigger?.Invoke();
}
