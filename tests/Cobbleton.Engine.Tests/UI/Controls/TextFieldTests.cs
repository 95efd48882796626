/*
 * Follows one TextField through a whole edit: typing without focus, focusing by a tap, editing at
 * the caret, and ending by Enter or by a press elsewhere. Key events go through the host's input
 * queue, and the test reads the field, its label and two lists filled by the change and end-edit
 * listeners.
 */
using System.Numerics;
using Cobbleton.Engine.Input;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Engine.Tests.UI.Controls;

public sealed class TextFieldTests
{
    [Fact]
    public void A_click_focuses_the_field_typing_edits_at_the_caret_and_a_press_elsewhere_ends_the_edit()
    {
        using var ui = new UiScene();
        var rect = ui.Add("field", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 60));
        ui.With<Image>(rect);
        var label = ui.With<Label>(ui.Stretch("text", rect));
        var field = ui.With<TextField>(rect);
        field.TextComponent = label;
        field.CharacterLimit = 5;
        var changes = new List<string>();
        var ended = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ended.Add);
        ui.Host.RunFrame();

        Type(ui, new KeyEvent(KeyCode.None, "x"));
        Assert.Equal("", field.Text);

        ui.Host.Tap(new Vector2(200, 400));
        Assert.True(field.IsFocused);
        // The text is cut to the limit of 5, "héllo". Left puts the caret at 4, and Backspace
        // removes the second "l", leaving it at 3.
        Type(ui, new KeyEvent(KeyCode.None, "héllo wörld"), new KeyEvent(KeyCode.Left), new KeyEvent(KeyCode.Backspace));
        Assert.Equal("hélo", field.Text);
        Assert.Equal(3, field.CaretPosition);
        Assert.Equal(3, label.CaretIndex);
        Assert.Equal(new[] { "héllo", "hélo" }, changes);

        // The tab is dropped, "L" goes in at 3 and fills the field, so "!" no longer fits.
        Type(ui, new KeyEvent(KeyCode.None, "\tL!"), new KeyEvent(KeyCode.End));
        Assert.Equal("hélLo", label.Text);
        Type(ui, new KeyEvent(KeyCode.Enter));
        Assert.False(field.IsFocused);
        Assert.Equal(-1, label.CaretIndex);
        Assert.Equal(new[] { "hélLo" }, ended);

        ui.Host.Tap(new Vector2(200, 400));
        ui.Host.Tap(new Vector2(20, 20));
        Assert.False(field.IsFocused);
        // The edit ended by the outside press is reported too, though nothing was typed.
        Assert.Equal(2, ended.Count);
    }

    private static void Type(UiScene ui, params KeyEvent[] keys)
    {
        foreach (var key in keys)
            ui.Host.Input.Enqueue(key);
        ui.Host.RunFrame();
    }
}
