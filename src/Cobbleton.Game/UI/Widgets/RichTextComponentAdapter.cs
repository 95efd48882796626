/*
 * Keeps two separate bindings: either Init sets the single label that UpdateText and GetText use,
 * while InitNew sets the three that UpdateTextNew writes to.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Game.UI.Widgets;

/// <summary>Writes to one label, or the same text to three labels at once (a text with two shadow copies).</summary>
public sealed class RichTextComponentAdapter : ITextComponentAdapter, ITextComponentAdapterWithType<Label>
{
    private Label? _text;
    private Label? _text0;
    private Label? _text1;
    private Label? _text2;

    public void Init(Label text) => _text = text;

    public bool Init(Transform parent)
    {
        _text = parent.GameObject.GetComponent<Label>();
        // A failed search also clears the label bound before, so later UpdateText calls do
        // nothing.
        return _text is not null;
    }

    public bool InitNew(Transform parent0, Transform parent1, Transform parent2)
    {
        _text0 = parent0.GameObject.GetComponent<Label>();
        _text1 = parent1.GameObject.GetComponent<Label>();
        _text2 = parent2.GameObject.GetComponent<Label>();
        // True only if all three were found; on false, the labels that were found stay bound.
        return _text0 is not null && _text1 is not null && _text2 is not null;
    }

    public void UpdateText(string text)
    {
        if (_text is not null)
            _text.Text = text;
    }

    public void UpdateTextNew(string text)
    {
        // The first label is required: without it the other two are not written either, though
        // each of them may be missing.
        if (_text0 is null)
            return;
        _text0.Text = text;
        if (_text1 is not null)
            _text1.Text = text;
        if (_text2 is not null)
            _text2.Text = text;
    }

    /// <summary>
    /// Reads the single label only, so text written through UpdateTextNew alone does not show up
    /// here.
    /// </summary>
    public string GetText() => _text?.Text ?? "";
}
