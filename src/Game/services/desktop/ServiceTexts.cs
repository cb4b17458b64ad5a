using System.Globalization;

namespace Vantor.KeldraARPG1.Online.Desktop;

/// <summary>Fills the placeholders of a text-table entry; an entry with broken placeholders is shown as it is.</summary>
public static class ServiceTexts
{
    public static string Format(string pattern, params string[] values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, values);
        }
        catch (FormatException)
        {
            return pattern;
        }
    }
}
