namespace Cobbleton.Engine.Assets;

/// <summary>A key of an asset held by a component or a settings file, loaded when the owner asks for it.</summary>
public sealed record AssetReference(string Key)
{
    public bool IsValid => !string.IsNullOrEmpty(Key);

    public override string ToString() => Key;
}
