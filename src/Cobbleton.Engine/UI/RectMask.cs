using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.UI;

/// <summary>
/// Clips what is drawn on and below this object to its rectangle (its bounds on screen), and keeps the pointer
/// from hitting anything below it outside that rectangle. A scroll rect puts one on its viewport.
/// </summary>
public sealed class RectMask : Component
{
}
