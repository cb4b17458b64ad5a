using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Engine.Language;

/// <summary>
/// Where the files of the ten text tables lie under the assets: the English base file "Lang/[AutoGen/]name" and
/// one file per other language, "Lang/xx/name-xx" (or "Lang/AutoGen/name-xx" for a generated table).
/// </summary>
public static class TextTableFiles
{
    public const string LangFolder = "Lang/";
    public const string AutoGenFolder = "AutoGen/";

    /// <summary>The ten tables by file name, and whether each is a generated one.</summary>
    public static readonly IReadOnlyList<(string Name, bool IsAutoGen)> Tables =
    [
        ("kachievres", false), ("kcardsres", false), ("khelpres", false), ("kiapres", false), ("kres", false),
        ("kuires", false), ("zmonstersres", true), ("zspellsres", true), ("zquestsres", true), ("zlocationsres", true),
    ];

    /// <summary>The base file of a table, below "Lang/": the file name with "AutoGen/" in front for a generated one.</summary>
    public static string BaseFile(string name, bool isAutoGen) => (isAutoGen ? AutoGenFolder : "") + name;

    /// <summary>The file of a language other than English, below "Lang/".</summary>
    public static string LanguageFile(string name, bool isAutoGen, string culture)
        => (isAutoGen ? "" : culture + "/") + BaseFile(name, isAutoGen) + "-" + culture;

    /// <summary>The whole text of every table file the language reads (English and, for another language, its own), as stored.</summary>
    public static IEnumerable<string> TextsOf(string? culture)
    {
        bool english = string.IsNullOrEmpty(culture) || culture == KDConsts.GameLanguages.EN;
        foreach ((string name, bool isAutoGen) in Tables)
        {
            if (Resources.Load<TextAsset>(LangFolder + BaseFile(name, isAutoGen)) is { } baseFile)
                yield return baseFile.text;
            if (!english && Resources.Load<TextAsset>(LangFolder + LanguageFile(name, isAutoGen, culture!)) is { } own)
                yield return own.text;
        }
    }
}
