namespace Cobbleton.Game.UI.Panels;

/// <summary>A scene object of the UI or the board that can be subscribed, switched and disposed.</summary>
public interface IPanel
{
    void Subscribe();

    void Unsubscribe();

    void SetActiveState(bool state);

    void Dispose();
}

/// <summary>A counter panel: the number it shows, as text, and a way to show another.</summary>
public interface IResourcePanel
{
    string? Text { get; }

    void SetCount(int count);
}
