using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The act-5 menus' numbers and titles.</summary>
public static class Act5Texts
{
    public static string LevelTitle(int questNumber) =>
        GameText.Upper(GameText.Format(KRes.GetString("act5Depth"), questNumber));

    public static string Number(long value) => GameText.Number(value);
}
