using System.Drawing;
using System.Numerics;
using Cobbleton.Engine.Input;

namespace Cobbleton.Game.Core.Logging;

/// <summary>
/// Watches pointer presses for the hidden four-corner sequence; the last four corner taps are compared with it and
/// a press outside every corner starts over.
/// </summary>
public sealed class InputController
{
    public const float CornerShare = 0.2f;

    /// <summary>Clockwise from the upper left: easy to do on purpose, unlikely in play.</summary>
    public static readonly ScreenCorner[] Sequence = [ScreenCorner.UpperLeft, ScreenCorner.UpperRight, ScreenCorner.LowerRight, ScreenCorner.LowerLeft];

    private readonly RectangleF _upperLeft;
    private readonly RectangleF _upperRight;
    private readonly RectangleF _lowerLeft;
    private readonly RectangleF _lowerRight;
    private readonly List<ScreenCorner> _tapOrder = new(Sequence.Length);
    private readonly float _height;

    /// <summary>The regions, in positions counted from the lower-left corner, for a screen of the given size.</summary>
    public InputController(float width, float height)
    {
        _height = height;
        var w = width * CornerShare;
        var h = height * CornerShare;
        _lowerLeft = new RectangleF(0, 0, w, h);
        _lowerRight = new RectangleF(width - w, 0, w, h);
        _upperLeft = new RectangleF(0, height - h, w, h);
        _upperRight = new RectangleF(width - w, height - h, w, h);
    }

    public event Action? OnSpecialCombination;

    public IReadOnlyList<ScreenCorner> TapOrder => _tapOrder;

    /// <summary>Looks at this frame's press, if any.</summary>
    public void Update(InputSystem input)
    {
        if (input.PointerWentDown)
            Press(input.PointerPosition);
    }

    /// <summary>A press at a play-area position (top-left origin).</summary>
    public void Press(Vector2 position)
    {
        var point = new PointF(position.X, _height - position.Y);
        ScreenCorner? corner = Contains(_upperLeft, point) ? ScreenCorner.UpperLeft
            : Contains(_upperRight, point) ? ScreenCorner.UpperRight
            : Contains(_lowerLeft, point) ? ScreenCorner.LowerLeft
            : Contains(_lowerRight, point) ? ScreenCorner.LowerRight
            : null;
        if (corner is null)
        {
            _tapOrder.Clear();
            return;
        }
        if (_tapOrder.Count == Sequence.Length)
            _tapOrder.RemoveAt(0);
        _tapOrder.Add(corner.Value);
        if (_tapOrder.SequenceEqual(Sequence))
            OnSpecialCombination?.Invoke();
    }

    // Edges count as inside, so a press on the screen's very border still hits its corner.
    private static bool Contains(RectangleF r, PointF p) => p.X >= r.Left && p.X <= r.Right && p.Y >= r.Top && p.Y <= r.Bottom;
}
