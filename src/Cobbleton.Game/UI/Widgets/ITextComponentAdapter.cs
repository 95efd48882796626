using Cobbleton.Engine.Core;

namespace Cobbleton.Game.UI.Widgets;

/// <summary>One way to write text to the label or labels found on objects, whatever the label's kind.</summary>
public interface ITextComponentAdapter
{
    bool InitNew(Transform parent0, Transform parent1, Transform parent2);

    bool Init(Transform parent);

    void UpdateText(string text);

    void UpdateTextNew(string text);

    string GetText();
}

/// <summary>An adapter that can be bound to a given label of its kind.</summary>
public interface ITextComponentAdapterWithType<in TLabel>
{
    void Init(TLabel text);
}
