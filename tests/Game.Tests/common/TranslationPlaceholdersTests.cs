using System.Text.RegularExpressions;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Engine.Language;

namespace KeldraSaga.Game.Tests.common;

public partial class TranslationPlaceholdersTests
{
    /// <summary>A {…} token (a choice counts by its argument alone) or a speaker code.</summary>
    [GeneratedRegex(@"\{(\d+)\|[^}]*\}|\{[^{}]*\}|CHS\d")]
    private static partial Regex Placeholder();

    private static List<string> Tokens(string text)
        => Placeholder().Matches(text).Select(m => m.Groups[1].Success ? "{" + m.Groups[1].Value + "|…}" : m.Value).Order(StringComparer.Ordinal).ToList();

    /// <summary>The keys whose translation drops or adds a placeholder of the English text.</summary>
    private static List<string> Mismatches(string english, string translation)
    {
        var baseEntries = new Dictionary<string, string>();
        var own = new Dictionary<string, string>();
        TextTableParser.ParseInto(english, baseEntries);
        TextTableParser.ParseInto(translation, own);
        return own.Where(e => baseEntries.TryGetValue(e.Key, out var b) && !Tokens(b).SequenceEqual(Tokens(e.Value)))
            .Select(e => e.Key + ": [" + string.Join(" ", Tokens(baseEntries[e.Key])) + "] became [" + string.Join(" ", Tokens(e.Value)) + "]")
            .ToList();
    }

    [Theory]
    [InlineData("a=Hire {0} for {1}?", "a=Assumi {0} per {1}?", 0)]
    [InlineData("a=Hire {0} for {1}?", "a=Assumi {0}?", 1)]
    [InlineData("a=Hire {0}?", "a=Assumi {0} per {1}?", 1)]
    [InlineData("a=CHS0: Follow me, {0}.", "a=Seguimi, {0}.", 1)]
    [InlineData("a=+{0.V.0%} damage", "a=+{0.V.0%} danni", 0)]
    [InlineData("a={0|# second|# seconds}", "a={0|# секунда|# секунды|# секунд}", 0)]
    [InlineData("a={0|# second|# seconds}", "a={1|# секунда|# секунды|# секунд}", 1)]
    [InlineData("a=Sword", "b=Spada {0}", 0)]
    public void ATranslationThatDropsOrAddsAPlaceholderIsReported(string english, string translation, int mismatches)
    {
        Assert.Equal(mismatches, Mismatches(english, translation).Count);
    }

    public static TheoryData<string, string> TranslatedTables()
    {
        var data = new TheoryData<string, string>();
        string lang = Path.Combine(Application.dataPath, "Lang");
        foreach ((string name, bool isAutoGen) in TextTableFiles.Tables)
        {
            foreach (string code in new[] { "it", "fr", "de", "es", "ru", "ph", "ch" })
            {
                string path = Path.Combine(lang, TextTableFiles.LanguageFile(name, isAutoGen, code) + ".txt");
                if (File.Exists(path))
                    data.Add(TextTableFiles.BaseFile(name, isAutoGen), TextTableFiles.LanguageFile(name, isAutoGen, code));
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(TranslatedTables))]
    public void EveryTranslationKeepsThePlaceholdersOfTheEnglishText(string baseFile, string languageFile)
    {
        string Read(string file) => File.ReadAllText(Path.Combine(Application.dataPath, "Lang", file + ".txt"));
        var mismatches = Mismatches(Read(baseFile), Read(languageFile));
        Assert.True(mismatches.Count == 0, languageFile + ":\n" + string.Join("\n", mismatches));
    }
}
