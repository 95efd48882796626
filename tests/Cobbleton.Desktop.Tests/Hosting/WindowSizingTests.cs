using Cobbleton.Desktop.Hosting;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Desktop.Tests.Hosting;

public class WindowSizingTests
{
    [Theory]
    // A landscape display: 85% of its usable height, 9:16.
    [InlineData(1280, 1024, 489, 870)]
    [InlineData(2560, 1400, 669, 1190)]
    // A portrait display too narrow for that: the width decides.
    [InlineData(600, 2000, 570, 1013)]
    // A tiny one: never below the smallest usable window.
    [InlineData(200, 300, 180, 320)]
    // Nothing known: a reasonable default.
    [InlineData(0, 0, 405, 720)]
    public void Sizes_the_first_window_to_the_display(int usableWidth, int usableHeight, int width, int height) =>
        Assert.Equal((width, height), WindowSizing.Initial(new RectInt(0, 0, usableWidth, usableHeight)));
}
