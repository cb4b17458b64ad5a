namespace Vantor.KeldraARPG1.Online;

/// <summary>One named value of an analytics event, already in the service's own value type.</summary>
public readonly record struct AnalyticsParameter(string Name, AnalyticsParameterKind Kind, long IntegerValue, double FloatingValue, string? TextValue)
{
    public static AnalyticsParameter Integer(string name, long value) => new(name, AnalyticsParameterKind.Integer, value, 0, null);

    public static AnalyticsParameter Floating(string name, double value) => new(name, AnalyticsParameterKind.Floating, 0, value, null);

    public static AnalyticsParameter Text(string name, string value) => new(name, AnalyticsParameterKind.Text, 0, 0, value);
}
