namespace Cobbleton.Engine.Animation;

/// <summary>A clip curve's target, parsed: the child path, the component type name and the member chain.</summary>
public readonly record struct PropertyPath(string ChildPath, string ComponentName, string Members)
{
    /// <summary>Splits "Icon/Image.Color.A" into "Icon", "Image" and "Color.A". The component starts after the last slash.</summary>
    public static bool TryParse(string text, out PropertyPath path)
    {
        var slash = text.LastIndexOf('/');
        var childPath = slash < 0 ? "" : text[..slash];
        var rest = text[(slash + 1)..];
        var dot = rest.IndexOf('.');
        if (dot <= 0 || dot == rest.Length - 1)
        {
            path = default;
            return false;
        }
        path = new PropertyPath(childPath, rest[..dot], rest[(dot + 1)..]);
        return true;
    }

    public override string ToString() => ChildPath.Length == 0 ? $"{ComponentName}.{Members}" : $"{ChildPath}/{ComponentName}.{Members}";
}
