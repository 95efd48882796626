namespace Cobbleton.Game.UI.Service;

/// <summary>A page or popup of the game, named by <see cref="Key"/>: its class's simple name, which is also its view template's key.</summary>
public interface IUIElement
{
    string Key { get; }
}

/// <summary>Marks the parameters a caller hands to a view when it shows the view's element.</summary>
public interface IUIViewShowParams;
