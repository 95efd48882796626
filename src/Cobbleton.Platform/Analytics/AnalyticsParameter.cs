using System.Globalization;

namespace Cobbleton.Platform.Analytics;

/// <summary>The kinds of value a cloud analytics parameter holds.</summary>
public enum AnalyticsParameterKind
{
    Integer,
    Floating,
    Text,
}

/// <summary>One typed parameter of a cloud analytics event.</summary>
public readonly record struct AnalyticsParameter(string Name, AnalyticsParameterKind Kind, long Integer, double Floating, string Text)
{
    public static AnalyticsParameter Of(string name, long value) => new(name, AnalyticsParameterKind.Integer, value, 0, "");

    public static AnalyticsParameter Of(string name, double value) => new(name, AnalyticsParameterKind.Floating, 0, value, "");

    public static AnalyticsParameter Of(string name, string value) => new(name, AnalyticsParameterKind.Text, 0, 0, value);

    /// <summary>The value as it is recorded: a number stays a number.</summary>
    public object Value => Kind switch
    {
        AnalyticsParameterKind.Integer => Integer,
        AnalyticsParameterKind.Floating => Floating,
        _ => Text,
    };

    public override string ToString() => $"{Name}={Convert.ToString(Value, CultureInfo.InvariantCulture)}";
}
