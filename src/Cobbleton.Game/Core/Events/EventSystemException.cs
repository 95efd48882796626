namespace Cobbleton.Game.Core.Events;

/// <summary>The bus was used before it had its listener table.</summary>
public sealed class EventSystemException() : Exception("Event manager does not initialized!");
