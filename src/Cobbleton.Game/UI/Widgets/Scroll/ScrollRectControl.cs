using System.Numerics;
using Cobbleton.Engine.UI.Controls;

namespace Cobbleton.Game.UI.Widgets.Scroll;

/// <summary>On the inner list: a drag at least as vertical as horizontal switches the outer scroll area off.</summary>
public sealed class ScrollRectControl : ScrollSwitchControl<ScrollRect>
{
    protected override bool? Decide(Vector2 delta) => MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? null : true;
}
