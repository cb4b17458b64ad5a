using System.Globalization;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The lines the act screens build from text keys: "Act 2", "Main quests: 3/5".</summary>
public static class ActTexts
{
    public static string Title(string key, int actNumber) => KRes.GetString(key) + " " + actNumber.ToString(CultureInfo.InvariantCulture);

    public static string Count(string key, int count) => KRes.GetString(key) + ": " + count.ToString(CultureInfo.InvariantCulture);

    public static string OfTotal(string key, int completed, int total)
        => KRes.GetString(key) + ": " + completed.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
}
