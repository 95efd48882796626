/*
 * Tests Toggle with ToggleGroup, and Slider, through taps and drags on a 400 by 800 screen. Both
 * tests wire up the controls, run one frame, then send pointer input and check values,
 * notifications and the graphics that mirror them.
 */
using System.Numerics;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Engine.Tests.UI.Controls;

public sealed class ToggleAndSliderTests
{
    [Fact]
    public void Toggles_in_a_group_exclude_each_other_and_the_last_one_stays_on()
    {
        using var ui = new UiScene();
        var group = ui.With<ToggleGroup>(ui.Root);
        var toggles = new Toggle[2];
        for (var i = 0; i < 2; i++)
        {
            // Offsets of 0 and -100 put the toggles at screen y 400 and 500, where the taps below
            // land.
            var rect = ui.Add($"toggle{i}", new Vector2(0.5f), new Vector2(0, i * -100), new Vector2(50, 50));
            ui.With<Image>(rect);
            toggles[i] = ui.With<Toggle>(rect);
            toggles[i].Graphic = ui.With<Image>(ui.Stretch("mark", rect));
            toggles[i].Group = group;
        }
        var heard = new List<(int, bool)>();
        toggles[0].OnValueChanged.AddListener(v => heard.Add((0, v)));
        toggles[1].OnValueChanged.AddListener(v => heard.Add((1, v)));
        ui.Host.RunFrame();

        ui.Host.Tap(new Vector2(200, 400));
        ui.Host.Tap(new Vector2(200, 500));
        // The group switches the old toggle off, and its listener hears that, before the new one
        // reports being on.
        Assert.Equal(new[] { (0, true), (0, false), (1, true) }, heard);
        Assert.False(toggles[0].Graphic!.Enabled);
        Assert.True(toggles[1].Graphic!.Enabled);

        // Tapping the only toggle that is on changes nothing until AllowSwitchOff is set.
        ui.Host.Tap(new Vector2(200, 500));
        Assert.True(toggles[1].IsOn);
        group.AllowSwitchOff = true;
        ui.Host.Tap(new Vector2(200, 500));
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void A_slider_follows_a_press_and_drag_along_its_track_and_stretches_its_fill()
    {
        using var ui = new UiScene();
        // The track spans x 100 to 300 on screen.
        var track = ui.Add("track", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 20));
        ui.With<Image>(track);
        var fill = ui.Stretch("fill", track);
        var slider = ui.With<Slider>(track);
        slider.FillRect = fill;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        ui.Host.RunFrame();

        // (160 - 100) / 200 of the track is 0.3, which gives 3 on the range of 0 to 10.
        ui.Host.Tap(new Vector2(160, 400));
        Assert.Equal(3f, slider.Value);
        // Ends beyond the track's right end at 300, so the value is held at the maximum.
        ui.Host.Drag(new Vector2(160, 400), new Vector2(500, 410));
        Assert.Equal(10f, slider.Value);
        // The fill must follow even without a notification, and before another frame runs: 4 of 10
        // is 0.4 of the 200 wide track, or 80.
        slider.SetValueWithoutNotify(4);
        Assert.Equal(new Vector2(0.4f, 1f), fill.AnchorMax);
        Assert.Equal(80f, fill.Size.X, 3);
    }
}
