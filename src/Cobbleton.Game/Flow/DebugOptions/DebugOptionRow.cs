/*
 * Binds one debug option to its row, showing either the run button or the value field according to
 * the option's kind.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Game.Flow.DebugOptions;

/// <summary>One option in the console: its name and a run button, or its name and an editable value.</summary>
public sealed class DebugOptionRow : Component
{
    public Label? nameLabel;
    public Button? runButton;
    public TextField? valueField;

    public DebugOption? Option { get; private set; }

    public void Bind(DebugOption option)
    {
        Option = option;
        if (nameLabel is not null)
            nameLabel.Text = option.Name;
        var isAction = option.Kind == DebugOptionKind.Action;
        runButton?.GameObject.SetActive(isAction);
        valueField?.GameObject.SetActive(!isAction);
        if (isAction)
            runButton?.OnClick.AddListener(option.Invoke);
        else if (valueField is not null)
        {
            // The value is read once, at binding; later changes to the property do not reach the
            // field.
            valueField.Text = option.Text;
            // Number text that does not parse leaves the property unchanged, while the field keeps
            // what was typed.
            valueField.OnEndEdit.AddListener(text => option.Text = text);
        }
    }
}
