namespace Vantor.KeldraARPG1.Online;

/// <summary>The three value types the analytics service takes.</summary>
public enum AnalyticsParameterKind
{
    Integer,
    Floating,
    Text,
}
