using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;

namespace KeldraSaga.Game.Tests.common;

public class TranslationCoverageTests
{
    private static Dictionary<string, string> Entries(string file)
    {
        var entries = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        TextTableParser.ParseInto(File.ReadAllText(Path.Combine(Application.dataPath, "Lang", file + ".txt")), entries);
        return entries;
    }

    [Theory]
    [MemberData(nameof(TranslationPlaceholdersTests.TranslatedTables), MemberType = typeof(TranslationPlaceholdersTests))]
    public void ATranslationHasATextForEveryKeyOfTheEnglishAndNoOther(string baseFile, string languageFile)
    {
        var english = Entries(baseFile);
        var own = Entries(languageFile);
        var missing = english.Keys.Where(k => !own.TryGetValue(k, out var text) || string.IsNullOrWhiteSpace(text)).ToList();
        var unknown = own.Keys.Where(k => !english.ContainsKey(k)).ToList();
        Assert.True(missing.Count == 0 && unknown.Count == 0,
            languageFile + ": missing or empty " + string.Join(", ", missing) + "; not in the English " + string.Join(", ", unknown));
    }

    [Theory]
    [InlineData(KDConsts.GameLanguages.IT)]
    [InlineData(KDConsts.GameLanguages.FR)]
    [InlineData(KDConsts.GameLanguages.DE)]
    [InlineData(KDConsts.GameLanguages.ES)]
    [InlineData(KDConsts.GameLanguages.RU)]
    [InlineData(KDConsts.GameLanguages.PH)]
    [InlineData(KDConsts.GameLanguages.CH)]
    public void EveryGameLanguageShipsAFileForEveryTable(string culture)
    {
        var missing = TextTableFiles.Tables
            .Select(t => TextTableFiles.LanguageFile(t.Name, t.IsAutoGen, culture) + ".txt")
            .Where(file => !File.Exists(Path.Combine(Application.dataPath, "Lang", file)))
            .ToList();
        Assert.Empty(missing);
    }
}
