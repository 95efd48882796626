/*
 * Checks that a resource panel counts from the number in its label to a new value and settles on
 * the latest one. The controller reads the panel's text as the start, and each number it hands
 * back is added to the panel's list, which the tests compare after running frames for long enough.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Tests.UI.Probes;

namespace Cobbleton.Game.Tests.UI.Panels;

public sealed class ResourcePanelTests : IDisposable
{
    private readonly UiWorld _world = new();
    private readonly CounterPanel _panel;

    public ResourcePanelTests()
    {
        // The panel gets its controller from this factory, so the binding must come before the
        // component is added.
        _world.Container.Bind<CounterController.Factory>().Single();
        _panel = new GameObject("counter").AddComponent<CounterPanel>();
        _world.Enter();
    }

    public void Dispose() => _world.Dispose();

    private CounterController Controller => _panel.Controller!;

    private void RunSeconds(double seconds) => _world.Host.RunSeconds(seconds);

    [Theory]
    [InlineData("120", 100, new[] { "120", "118", "116", "114", "112", "110", "108", "106", "104", "102", "100" })]
    [InlineData("120", 120, new[] { "120" })]
    [InlineData("120", 125, new[] { "120", "121", "122", "123", "124", "125" })]
    [InlineData("no number", 50, new string[0])]
    public void A_new_value_is_counted_down_or_up_from_the_shown_number(string shown, int count, string[] expected)
    {
        // Setting the text directly adds nothing to the list; text that is no number leads to no
        // count at all.
        _panel.Text = shown;
        Controller.SetCountFromEvent(count);
        RunSeconds(3);
        Assert.Equal(expected, _panel.Shown);
    }

    [Theory]
    [InlineData(0, 100, 10)]
    [InlineData(100, 0, 80)]
    public void The_label_ends_on_the_latest_value_when_it_comes_during_a_count(int from, int first, int latest)
    {
        _panel.Text = from.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Controller.SetCountFromEvent(first);
        // After four numbers the count has already passed the latest value, 10 on the way up or 80
        // on the way down, so it has to turn back and must never show its first target.
        _world.Host.RunUntil(() => _panel.Shown.Count >= 4);
        Controller.SetCountFromEvent(latest);
        RunSeconds(3);
        Assert.Equal(latest.ToString(System.Globalization.CultureInfo.InvariantCulture), _panel.Text);
        Assert.DoesNotContain(first.ToString(System.Globalization.CultureInfo.InvariantCulture), _panel.Shown);
    }
}
