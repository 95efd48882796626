using System.Reflection;

namespace Cobbleton.Engine.Content;

/// <summary>A field or property that content may set, with its declared type.</summary>
internal sealed class ContentMember
{
    private readonly PropertyInfo? _property;
    private readonly FieldInfo? _field;

    public ContentMember(PropertyInfo property)
    {
        _property = property;
        Name = property.Name;
        Type = property.PropertyType;
        CanRead = property.GetMethod is not null;
    }

    public ContentMember(FieldInfo field)
    {
        _field = field;
        Name = field.Name;
        Type = field.FieldType;
        CanRead = true;
    }

    public string Name { get; }

    public Type Type { get; }

    public bool CanRead { get; }

    public object? GetValue(object target) => _property is not null ? (CanRead ? _property.GetValue(target) : null) : _field!.GetValue(target);

    public void SetValue(object target, object? value)
    {
        try
        {
            if (_property is not null)
                _property.SetValue(target, value);
            else
                _field!.SetValue(target, value);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // A setter that rejects the value is a content problem; the caller reports it at the value's place.
            throw new InvalidOperationException($"setting {Name} failed: {e.InnerException.Message}", e.InnerException);
        }
    }
}
