using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;

namespace KeldraSaga.Game.Tests.common;

public sealed class TextTablesTests : IDisposable
{
    private readonly string name = "t" + Guid.NewGuid().ToString("N");

    public void Dispose()
    {
        KDContext.CurrentCulture = null;
        KDContext.CultureChanged();
    }

    private static void Ship(string path, string text) => Resources.Register<TextAsset>(path, () => new TextAsset(text));

    [Fact]
    public void LanguageFallsBackToEnglishAndEnglishToTheKey()
    {
        Ship("Lang/" + name, "Title=Hello\nWorld\nonly=English only\nblank=\n");
        Ship("Lang/it/" + name + "-it", "title=Ciao\nonly=\n");
        KDContext.CurrentCulture = "it";
        using var log = new LogCapture();
        var table = new BaseResourceManager(name);
        Assert.Equal("Ciao", table.GetString("  TITLE "));
        Assert.Equal("English only", table.GetString("only"));
        Assert.Equal("Blank", table.GetString("Blank"));
        Assert.Equal(" No Such ", table.GetString(" No Such "));
        Assert.Equal(["Cannot find resource key: 'Blank' ", "Cannot find resource key: ' No Such ' "], log.Of(LogType.Error));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("")]
    [InlineData(null)]
    public void EnglishReadsOnlyTheBaseFile(string? culture)
    {
        Ship("Lang/" + name, "title=Hello");
        KDContext.CurrentCulture = culture;
        using var log = new LogCapture();
        var table = new BaseResourceManager(name);
        Assert.Null(table.LocalizedEntries);
        Assert.Equal("Hello", table.GetString("title"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void GeneratedTablesLiveUnderAutoGenWithoutALanguageFolder()
    {
        Ship("Lang/AutoGen/" + name, "q=Quest");
        Ship("Lang/AutoGen/" + name + "-fr", "q=Quête");
        KDContext.CurrentCulture = "fr-FR";
        var table = new BaseResourceManager(name, true);
        Assert.Equal("AutoGen/" + name, table.BaseFileName);
        Assert.Equal("fr", table.Culture);
        Assert.Equal("Quête", table.GetString("q"));
    }

    [Fact]
    public void AMissingEnglishFileIsAnErrorAndAMissingTranslationAWarning()
    {
        KDContext.CurrentCulture = "de";
        using var log = new LogCapture();
        var table = new BaseResourceManager(name);
        Assert.Equal("gameProgressSaved", table.GetString("gameProgressSaved"));
        Assert.Single(log.Of(LogType.Error), l => l.StartsWith("Resource file not found: ", StringComparison.Ordinal));
        Assert.Single(log.Of(LogType.Warning), l => l.StartsWith("No de texts in de/" + name + "-de", StringComparison.Ordinal));
    }

    [Fact]
    public void ALanguageWithoutTranslationsShowsTheEnglishTextsWithOneWarning()
    {
        Ship("Lang/" + name, "title=Hello");
        KDContext.CurrentCulture = "de";
        using var log = new LogCapture();
        var table = new BaseResourceManager(name);
        Assert.Equal("Hello", table.GetString("title"));
        Assert.Empty(log.Of(LogType.Error));
        Assert.Single(log.Of(LogType.Warning));
    }

    [Fact]
    public void ShippedEnglishTextsAreFound()
    {
        KDContext.CurrentCulture = "en";
        KDContext.CultureChanged();
        Assert.Equal("Progress saved", KRes.GetString("gameProgressSaved"));
        Assert.Equal("Heroic", KRes.GetString("rarity" + KDConsts.EquipRarities.D_Heroic));
        Assert.Equal("Light", KRes.GetString("spellCategory_" + KDConsts.SpellCategories.holy));
    }

    [Fact]
    public void ChangingTheLanguageReloadsAtTheNextLookUp()
    {
        Ship("Lang/ru/kres-ru", "gameProgressSaved=Прогресс сохранён");
        KDContext.CurrentCulture = "en";
        KDContext.CultureChanged();
        Assert.Equal("Progress saved", KRes.GetString("gameProgressSaved"));
        KDContext.CurrentCulture = "ru";
        Assert.Equal("Progress saved", KRes.GetString("gameProgressSaved"));
        KDContext.CultureChanged();
        Assert.Equal("Прогресс сохранён", KRes.GetString("gameProgressSaved"));
    }

    [Fact]
    public void EveryShippedEnumerationNameHasAText()
    {
        KDContext.CurrentCulture = "en";
        KDContext.CultureChanged();
        var keys = Enum.GetNames<KDConsts.EquipRarities>().Select(n => "rarity" + n)
            .Concat(Enum.GetNames<KDConsts.EquipCategories>().Select(n => "equipCategory" + n))
            .Concat(Enum.GetNames<KDConsts.EquipSubCategories>().Where(n => n != "None").Select(n => "equipSubCategory" + n))
            .Concat(Enum.GetNames<KDConsts.SpellCategories>().Where(n => n != "enemy").Select(n => "spellCategory_" + n));
        Assert.All(keys, key => Assert.NotEqual(key, KRes.GetString(key)));
    }
}
