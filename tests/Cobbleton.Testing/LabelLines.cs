using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Testing;

/// <summary>The lines a label's text broke into the last time it was drawn, as a player reads them.</summary>
public static class LabelLines
{
    public static IReadOnlyList<string> Of(Label label)
    {
        var layout = label.Layout;
        var lines = new List<System.Text.StringBuilder>();
        var text = label.Text;
        for (var i = 0; i < text.Length && i < layout.Slots.Count; i++)
        {
            var line = layout.Slots[i].Line;
            while (lines.Count <= line)
                lines.Add(new System.Text.StringBuilder());
            lines[line].Append(text[i]);
        }
        return lines.Select(l => l.ToString().Trim()).ToList();
    }
}
