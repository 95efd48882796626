namespace Cobbleton.Game.UI.Panels;

/// <summary>The controller slot of a panel's pointer switch; it holds nothing yet, as no panel needs one.</summary>
public sealed class GraphicsRaycasterComponentController;
