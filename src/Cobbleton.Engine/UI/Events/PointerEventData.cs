using System.Numerics;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.UI.Events;

/// <summary>The pointer as interface handlers see it, in window pixels with a top-left origin. Reused between events.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; set; }

    /// <summary>Where the current press went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>Movement since the last drag event.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>The wheel's turn in a scroll event; positive Y turns away from the user.</summary>
    public Vector2 Scroll { get; set; }

    /// <summary>Host seconds of the event.</summary>
    public double Time { get; set; }

    /// <summary>The object of the graphic under the pointer, or none.</summary>
    public GameObject? Hovered { get; set; }

    /// <summary>The object that took the press.</summary>
    public GameObject? Pressed { get; set; }

    /// <summary>The object being dragged.</summary>
    public GameObject? Dragged { get; set; }

    public bool IsDragging { get; set; }
}
