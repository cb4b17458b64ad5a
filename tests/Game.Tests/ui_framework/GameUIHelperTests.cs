using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using static Vantor.KeldraARPG1.Engine.GameUIHelper;

namespace KeldraSaga.Game.Tests.ui_framework;

public sealed class GameUIHelperTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly FakeMapTexts texts = new();
    private readonly Transform anchor = new GameObject("Anchor").transform;

    public GameUIHelperTests() => MapTexts = texts;

    public void Dispose()
    {
        MapTexts = null;
        host.Dispose();
    }

    private (string Text, string Colour) Shown()
    {
        var (text, color, follow) = Assert.Single(texts.CharacterTexts);
        Assert.Same(anchor, follow);
        return (text, "#" + ColorUtility.ToHtmlStringRGB(color));
    }

    [Theory]
    [InlineData(HudEffectTextTypes.Damage, 35, "35", "#FFFFFF")]
    [InlineData(HudEffectTextTypes.Damage, -4, "-4", "#FFFFFF")]
    [InlineData(HudEffectTextTypes.HeroDamage, 35, "35", "#F00000")]
    [InlineData(HudEffectTextTypes.Gold, 120, "+120", "#FFFF00")]
    [InlineData(HudEffectTextTypes.Gold, 0, "0", "#FFFF00")]
    [InlineData(HudEffectTextTypes.Heal, 0, "0", "#1FFA34")]
    [InlineData(HudEffectTextTypes.Heal, 12, "+12", "#1FFA34")]
    [InlineData(HudEffectTextTypes.RestoreMagic, 8, "+8", "#78DBF0")]
    [InlineData(HudEffectTextTypes.Stun, 3, "3", "#32FF46")]
    [InlineData(HudEffectTextTypes.Trap, 9, "9", "#B40A0A")]
    [InlineData(HudEffectTextTypes.CriticalDamage, 70, "70", "#FF03F5")]
    [InlineData(HudEffectTextTypes.HeroCriticalDamage, 70, "70", "#FF03F5")]
    [InlineData(HudEffectTextTypes.LevelUp, 5, "5", "#00FFFF")]
    [InlineData((HudEffectTextTypes)42, 7, "7", "#FFFFFF")]
    public void NumbersTakeTheColourAndSignOfTheirKind(HudEffectTextTypes kind, int value, string text, string colour)
    {
        CreateTextEffect(kind, anchor, value);
        Assert.Equal((text, colour), Shown());
    }

    [Theory]
    [InlineData(HudEffectTextTypes.Miss, "gameHudMiss", "#FF8400")]
    [InlineData(HudEffectTextTypes.Dodge, "gameHudDodge", "#0AFB21")]
    [InlineData(HudEffectTextTypes.Absorbed, "gameHudAbsorbed", "#0AFB21")]
    public void WordsIgnoreTheNumber(HudEffectTextTypes kind, string key, string colour)
    {
        CreateTextEffect(kind, anchor, 99);
        var (text, shownColour) = Shown();
        Assert.Equal(KRes.GetString(key), text);
        Assert.DoesNotContain("99", text);
        Assert.NotEqual(key, text);
        Assert.Equal(colour, shownColour);
    }

    [Theory]
    [InlineData(HudEffectTextTypes.Damage, true, "#F00000")]
    [InlineData(HudEffectTextTypes.Damage, false, "#FFFFFF")]
    [InlineData(HudEffectTextTypes.HeroDamage, false, "#F00000")]
    [InlineData(HudEffectTextTypes.CriticalDamage, true, "#FF03F5")]
    [InlineData(HudEffectTextTypes.Heal, true, "#1FFA34")]
    public void TheHerosOwnDamageTurnsRed(HudEffectTextTypes kind, bool isHero, string colour)
    {
        CreateTextEffect(kind, new FakeCharacter(anchor, isHero), 35);
        Assert.Equal(colour, Shown().Colour);
    }

    [Fact]
    public void AToastIsPushedUnchanged()
    {
        CreateToast("Inventory full!");
        Assert.Equal(["Inventory full!"], texts.Toasts);
    }

    [Fact]
    public void WithoutARunningMapTheCallFails()
    {
        MapTexts = null;
        Assert.Throws<InvalidOperationException>(() => CreateTextEffect(HudEffectTextTypes.Damage, anchor, 1));
    }
}
