using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Game.UI.Widgets;

/// <summary>Finds the label on an object and gives an adapter bound to it; none when the object has no label.</summary>
public static class TextAdapterCreator
{
    public static ITextComponentAdapter? GetTextComponentAdapter(Transform parent)
    {
        if (parent.GameObject.GetComponent<Label>() is not { } label)
            return null;
        var adapter = new RichTextComponentAdapter();
        ((ITextComponentAdapterWithType<Label>)adapter).Init(label);
        return adapter;
    }
}
