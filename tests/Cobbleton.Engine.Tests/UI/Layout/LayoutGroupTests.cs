/*
 * Checks the layout groups by building a small tree in a headless scene, running one frame so that
 * layout happens, then reading back sizes and corners. The children are created with zero size and
 * position, so whatever is measured on them afterwards came from layout. Corners are compared in
 * screen units, where y grows downward and one canvas unit is one pixel in the default scene.
 */
using System.Numerics;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Engine.UI.Layout;

namespace Cobbleton.Engine.Tests.UI.Layout;

public sealed class LayoutGroupTests
{
    [Fact]
    public void A_vertical_list_stacks_its_items_and_a_fitter_sizes_it_to_them_wrapped_text_included()
    {
        using var ui = new UiScene();
        var list = ui.Add("list", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(200, 0));
        var group = ui.With<VerticalLayoutGroup>(list);
        group.Padding = new Padding { Top = 5, Bottom = 5, Left = 10, Right = 10 };
        group.Spacing = 10;
        // The group sets the children's sizes itself; width expansion then fills 200 less the
        // padding, 10 + 10, which gives 180.
        group.ControlChildWidth = group.ControlChildHeight = true;
        group.ForceExpandWidth = true;
        ui.With<ContentSizeFitter>(list).VerticalFit = FitMode.PreferredSize;
        var first = ui.Add("first", Vector2.Zero, Vector2.Zero, Vector2.Zero, list);
        ui.With<LayoutElement>(first).PreferredHeight = 100;
        var hidden = ui.Add("hidden", Vector2.Zero, Vector2.Zero, Vector2.Zero, list);
        // An inactive child must take neither height nor spacing; counting it would add a second
        // gap of 10.
        hidden.GameObject.SetActive(false);
        // 180 wide, so the text breaks into two lines of 24.
        var text = ui.Add("text", Vector2.Zero, Vector2.Zero, Vector2.Zero, list);
        var label = ui.With<Label>(text);
        label.FontSize = 20;
        // 88 + 6 + 121 = 215 units on one line, so it breaks at the space.
        label.Text = "aaaaaaaa bbbbbbbbbbb";
        ui.Host.RunFrame();

        Assert.Equal(5 + 100 + 10 + 48 + 5, list.Size.Y, 3);
        Assert.Equal(new Vector2(180, 100), first.Size);
        Assert.Equal(new Vector2(180, 48), text.Size);
        var listTopLeft = list.LocalToScreen(new Vector2(list.Rect.X, list.Rect.YMax));
        UiScene.Near(listTopLeft + new Vector2(10, 5), first.LocalToScreen(new Vector2(first.Rect.X, first.Rect.YMax)));
        UiScene.Near(listTopLeft + new Vector2(10, 115), text.LocalToScreen(new Vector2(text.Rect.X, text.Rect.YMax)));
    }

    [Fact]
    public void A_grid_fills_rows_of_fixed_cells_and_centres_a_short_row_set()
    {
        using var ui = new UiScene();
        var grid = ui.Add("grid", new Vector2(0.5f), Vector2.Zero, new Vector2(340, 400));
        var layout = ui.With<GridLayoutGroup>(grid);
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 20);
        layout.ChildAlignment = Engine.UI.Alignment.UpperCenter;
        var cells = Enumerable.Range(0, 5).Select(i => ui.Add($"cell{i}", Vector2.Zero, Vector2.Zero, Vector2.Zero, grid)).ToArray();
        ui.Host.RunFrame();

        // Three 100-wide columns with 10 between them take 320 of 340, so they start 10 in from the left.
        var topLeft = grid.LocalToScreen(new Vector2(grid.Rect.X, grid.Rect.YMax));
        for (var i = 0; i < cells.Length; i++)
        {
            Assert.Equal(new Vector2(100, 50), cells[i].Size);
            // Cell 4 is at 10 + 110 = 120 across and 70 down. The second row holds two cells yet
            // also starts at 10: the block is centred, not each row.
            var expected = topLeft + new Vector2(10 + i % 3 * 110, i / 3 * 70);
            UiScene.Near(expected, cells[i].LocalToScreen(new Vector2(cells[i].Rect.X, cells[i].Rect.YMax)));
        }
        Assert.Equal(50 + 20 + 50, layout.GetPreferredSize(1), 3);
    }
}
