using System.Globalization;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The act-5 menus' numbers and titles.</summary>
public static class Act5Texts
{
    public static string LevelTitle(int questNumber) =>
        KRes.GetString("heroStatLevel").ToUpper(CultureInfo.CurrentCulture) + " " + questNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>"#,##0" with the thousands separator of the format, as the leaderboard shows numbers.</summary>
    public static string Number(long value) => value.ToString("#,##0", CultureInfo.InvariantCulture);
}
