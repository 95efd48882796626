using Cobbleton.Engine.UI;

namespace Cobbleton.Game.UI.Views;

/// <summary>The view of a UI element as its element and presenter see it: its events, canvas, animation state and hide.</summary>
public interface IUIElementView
{
    event Action? ShowCompleted;

    event Action? HideStarted;

    event Action? Destroying;

    event Action<bool>? StateChanged;

    event Action<bool>? PreStateChanged;

    Canvas? Canvas { get; }

    bool IsAnimPlaying { get; }

    Task Hide();

    void Update();

    /// <summary>Called before the view is released: raises <see cref="Destroying"/>, then drops every handler.</summary>
    void OnDestroying();

    bool GetActiveState();
}

/// <summary>A view shown with parameters of <typeparamref name="TViewShowParams"/>.</summary>
public interface IUIElementView<in TViewShowParams> : IUIElementView
{
    Task Show(TViewShowParams? parameters);
}
