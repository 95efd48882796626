using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.UI;

/// <summary>
/// The pointer switch of a canvas. Every canvas takes pointer hits; one that carries a disabled raycaster lets
/// the pointer through everything it draws, as a counter does while it is hidden behind a popup.
/// </summary>
public sealed class CanvasRaycaster : Component
{
}
