using System.Globalization;
using System.Reflection;
using Cobbleton.Engine.Scheduling;

namespace Cobbleton.Game.Flow.DebugOptions;

/// <summary>The kinds of option the console shows: a button, a text field, a number field.</summary>
public enum DebugOptionKind
{
    Action,
    Text,
    Number,
}

/// <summary>One option of a registered container, read and run through its member.</summary>
public sealed class DebugOption
{
    private readonly object _owner;
    private readonly MemberInfo _member;

    private DebugOption(object owner, MemberInfo member, DebugOptionAttribute attribute, DebugOptionKind kind)
    {
        _owner = owner;
        _member = member;
        Category = attribute.Category;
        SortPriority = attribute.SortPriority;
        Kind = kind;
    }

    public string Category { get; }

    public string Name => _member.Name;

    public int SortPriority { get; }

    public DebugOptionKind Kind { get; }

    /// <summary>The value as the console shows it; numbers in the invariant culture.</summary>
    public string Text
    {
        get => ((PropertyInfo)_member).GetValue(_owner) is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? "" : "";
        set
        {
            var property = (PropertyInfo)_member;
            if (Kind == DebugOptionKind.Text)
                property.SetValue(_owner, value);
            else if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
                property.SetValue(_owner, Convert.ChangeType(number, property.PropertyType, CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Runs the action; one that returns a task runs on, its failure logged.</summary>
    public void Invoke()
    {
        if (((MethodInfo)_member).Invoke(_owner, null) is Task task)
            task.Forget("Debug option " + Name);
    }

    /// <summary>Every marked member of <paramref name="owner"/> that the console can show.</summary>
    public static IEnumerable<DebugOption> Of(object owner)
    {
        foreach (var member in owner.GetType().GetMembers(BindingFlags.Instance | BindingFlags.Public))
        {
            if (member.GetCustomAttribute<DebugOptionAttribute>() is not { } attribute)
                continue;
            var kind = member switch
            {
                MethodInfo { ReturnType: var r } m when m.GetParameters().Length == 0 && (r == typeof(void) || typeof(Task).IsAssignableFrom(r)) => DebugOptionKind.Action,
                PropertyInfo p when p.PropertyType == typeof(string) => DebugOptionKind.Text,
                PropertyInfo p when p.PropertyType == typeof(double) || p.PropertyType == typeof(float) || p.PropertyType == typeof(int) => DebugOptionKind.Number,
                _ => throw new InvalidOperationException($"The debug option {member.Name} is neither an action nor a text or number value."),
            };
            yield return new DebugOption(owner, member, attribute, kind);
        }
    }
}
