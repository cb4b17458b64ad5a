using System.Globalization;
using Vantor.KeldraARPG1.Engine.Language;

namespace KeldraSaga.Game.Tests.common;

public sealed class GameTextTests : IDisposable
{
    private readonly string? language = TextCulture.Current;
    private readonly CultureInfo desktop = CultureInfo.CurrentCulture, desktopUi = CultureInfo.CurrentUICulture;

    public void Dispose()
    {
        TextCulture.Current = language;
        CultureInfo.CurrentCulture = desktop;
        CultureInfo.CurrentUICulture = desktopUi;
    }

    [Theory]
    [InlineData("en", 1, 0)]
    [InlineData("en", 0, 1)]
    [InlineData("en", 2, 1)]
    [InlineData("fr", 0, 0)]
    [InlineData("fr", 1, 0)]
    [InlineData("fr", 2, 1)]
    [InlineData("ru", 1, 0)]
    [InlineData("ru", 21, 0)]
    [InlineData("ru", 2, 1)]
    [InlineData("ru", 24, 1)]
    [InlineData("ru", 5, 2)]
    [InlineData("ru", 11, 2)]
    [InlineData("ru", 12, 2)]
    [InlineData("ru", 111, 2)]
    [InlineData("ru", 0, 2)]
    [InlineData("ph", 3, 0)]
    [InlineData("ph", 4, 1)]
    [InlineData("ph", 11, 0)]
    [InlineData("ch", 7, 0)]
    public void EachLanguagePicksItsPluralForm(string culture, int count, int form)
    {
        Assert.Equal(form, PluralRules.FormIndex(culture, count));
        Assert.InRange(form, 0, PluralRules.FormCount(culture) - 1);
    }

    [Theory]
    [InlineData("en", "{0|# second|# seconds}", 1, "1 second")]
    [InlineData("en", "{0|# second|# seconds}", 1.5, "1.5 seconds")]
    [InlineData("en", "({0|# second|# seconds})", 2000, "(2,000 seconds)")]
    [InlineData("ru", "{0|# секунда|# секунды|# секунд}", 22, "22 секунды")]
    [InlineData("ru", "{0|# секунда|# секунды|# секунд}", 25, "25 секунд")]
    [InlineData("de", "{0} Gold und {1|# Ithral|# Ithrals}", 1200, "1.200 Gold und 1 Ithral")]
    [InlineData("ch", "{0|#秒}", 3, "3秒")]
    public void CountsChooseTheirFormsAndNumbersTakeTheLanguagesMarks(string culture, string template, double count, string expected)
    {
        TextCulture.Current = culture;
        object arg = count == Math.Floor(count) ? (object)(int)count : count;
        Assert.Equal(expected, GameText.Format(template, arg, 1));
    }

    [Fact]
    public void TheHerosSexChoosesItsForm()
    {
        TextCulture.Current = "en";
        Assert.Equal("his sword", GameText.Format("{0|his|her} sword", TextSex.Of(false)));
        Assert.Equal("her sword", GameText.Format("{0|his|her} sword", TextSex.Of(true)));
    }

    [Theory]
    [InlineData("Hire {0} for {1}?")]
    [InlineData("{2|a|b}")]
    [InlineData("{0")]
    public void ATextThatDoesNotFormatIsShownAsItStands(string template)
    {
        Assert.Equal(template, GameText.Format(template, "x"));
    }

    [Fact]
    public void NumbersFollowTheGamesLanguageNotTheDesktops()
    {
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("de-DE");
        TextCulture.Current = "en";
        Assert.Equal("48,250", GameText.Number(48250));
        Assert.Equal("1.5", GameText.Number(1.5, "0.0"));
        Assert.Equal("Buy this for 20,000 gold?", GameText.Format("Buy this for {0} gold?", 20000));

        TextCulture.Current = "de";
        Assert.Equal("48.250", GameText.Number(48250));
        Assert.Equal("1,5", GameText.Format("{0:0.0}", 1.5f));
    }

    [Fact]
    public void CapitalsFollowTheGamesLanguageNotTheDesktops()
    {
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("tr-TR");
        TextCulture.Current = "en";
        Assert.Equal("LIVING INFERNO", GameText.Upper("living inferno"));
    }
}
