using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Engine.Language;

/// <summary>Each game language's name in that language: the same in every language, so a player always finds their own.</summary>
public static class LanguageNames
{
    private static readonly Dictionary<string, string> Native = new()
    {
        [KDConsts.GameLanguages.EN] = "English",
        [KDConsts.GameLanguages.IT] = "Italiano",
        [KDConsts.GameLanguages.FR] = "Français",
        [KDConsts.GameLanguages.DE] = "Deutsch",
        [KDConsts.GameLanguages.ES] = "Español",
        [KDConsts.GameLanguages.RU] = "Русский",
        [KDConsts.GameLanguages.PH] = "Filipino",
        [KDConsts.GameLanguages.CH] = "中文",
    };

    public static string Of(string culture) => Native.GetValueOrDefault(culture, culture);
}
