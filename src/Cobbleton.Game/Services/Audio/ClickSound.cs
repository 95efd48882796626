using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Engine.UI.Events;

namespace Cobbleton.Game.Services.Audio;

/// <summary>
/// Gives the button or toggle on its object a sound: a click plays <see cref="Key"/> through the object's
/// <see cref="AudioPlayComponent"/>. It takes the click itself rather than a listener on the control's event, since
/// views clear their controls' listeners when they close.
/// </summary>
public sealed class ClickSound : Component, IPointerDownHandler, IPointerClickHandler
{
    private bool _armed;

    /// <summary>The sound's key under content/sounds.</summary>
    public string Key { get; set; } = "ui_tap";

    /// <summary>
    /// Whether the control takes the press is judged on the way down: the click's own handlers may already have
    /// turned it off (a popup that starts to close) by the time this one hears of the click.
    /// </summary>
    public void OnPointerDown(PointerEventData data) =>
        _armed = GetComponent<Selectable>() is not { } control || (control.IsActiveAndEnabled && control.IsInteractable());

    public void OnPointerClick(PointerEventData data)
    {
        if (!_armed)
            return;
        _armed = false;
        if (GetComponent<AudioPlayComponent>() is { } player)
            player.PlaySound(Key);
        else
            Log.Warning($"{GameObject.Name}: a click sound needs an {nameof(AudioPlayComponent)} on the same object.");
    }
}
