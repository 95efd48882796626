using System.Numerics;

namespace Cobbleton.Game.UI.Widgets.Scroll;

/// <summary>On the outer scroll area: a mainly horizontal drag switches the inner list off, so the outer area takes it.</summary>
public sealed class ScrollControl : ScrollSwitchControl<RecyclableScrollView>
{
    protected override bool? Decide(Vector2 delta) => MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? true : null;
}
