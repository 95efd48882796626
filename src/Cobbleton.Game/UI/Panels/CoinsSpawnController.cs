namespace Cobbleton.Game.UI.Panels;

/// <summary>The controller slot of a panel that spawns coins; it holds nothing yet, as no panel needs one.</summary>
public sealed class CoinsSpawnController;
