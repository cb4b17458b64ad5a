using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The lines the act screens build from text keys: "Act 2", "Main quests: 3/5".</summary>
public static class ActTexts
{
    /// <summary>A title whose text holds the act's number as {0}.</summary>
    public static string Title(string key, int actNumber) => GameText.Format(KRes.GetString(key), actNumber);

    public static string Count(string key, int count) => Labelled(key, GameText.Number(count));

    public static string OfTotal(string key, int completed, int total)
        => Labelled(key, GameText.Format(KRes.GetString("countOfTotal"), completed, total));

    public static string Labelled(string key, string value) => GameText.Labelled(KRes.GetString(key), value);
}
