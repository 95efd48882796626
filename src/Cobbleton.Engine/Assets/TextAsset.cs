namespace Cobbleton.Engine.Assets;

/// <summary>A text file of the content, read whole.</summary>
public sealed class TextAsset
{
    public TextAsset(string key, string text)
    {
        Key = key;
        Text = text;
    }

    public string Key { get; }

    public string Text { get; }

    public override string ToString() => Key;
}
