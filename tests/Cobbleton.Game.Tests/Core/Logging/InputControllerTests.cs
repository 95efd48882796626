/*
 * Feeds presses at fixed points to an InputController and checks when its special combination
 * fires. Each test counts the event and then compares TapOrder, the controller's short memory of
 * corners, with what should be left in it.
 */
using System.Numerics;
using Cobbleton.Game.Core.Logging;

namespace Cobbleton.Game.Tests.Core.Logging;

public sealed class InputControllerTests
{
    // A 100 x 200 screen: the corners are 20 x 40; press positions are from the top-left.
    private static readonly Vector2 UpperLeft = new(5, 5);
    private static readonly Vector2 UpperRight = new(95, 5);
    private static readonly Vector2 LowerRight = new(95, 195);
    private static readonly Vector2 LowerLeft = new(5, 195);
    private static readonly Vector2 Middle = new(50, 100);

    [Fact]
    public void The_sequence_fires_and_taps_in_one_corner_keep_only_the_last_four()
    {
        var input = new InputController(100, 200);
        var fired = 0;
        input.OnSpecialCombination += () => fired++;

        // Five taps leave four entries. The four right corners then push those out one by one, so
        // the sequence matches only at the last press and the event fires once. The matched taps
        // stay in TapOrder afterwards.
        for (var i = 0; i < 5; i++)
            input.Press(UpperLeft);
        Assert.Equal(4, input.TapOrder.Count);
        foreach (var p in new[] { UpperLeft, UpperRight, LowerRight, LowerLeft })
            input.Press(p);

        Assert.Equal(1, fired);
        Assert.Equal(InputController.Sequence, input.TapOrder);
    }

    [Fact]
    public void A_press_outside_the_corners_starts_over()
    {
        var input = new InputController(100, 200);
        var fired = 0;
        input.OnSpecialCombination += () => fired++;

        // The press in the middle empties the memory, so only the two corners pressed after it
        // remain.
        foreach (var p in new[] { UpperLeft, UpperRight, Middle, LowerRight, LowerLeft })
            input.Press(p);

        Assert.Equal(0, fired);
        Assert.Equal([ScreenCorner.LowerRight, ScreenCorner.LowerLeft], input.TapOrder);
    }
}
