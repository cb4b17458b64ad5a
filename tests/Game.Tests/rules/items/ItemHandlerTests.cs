using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Handlers;
using static Vantor.KeldraARPG1.Common.KDConsts;
using static Vantor.KeldraARPG1.Engine.Handlers.ItemHandler;

namespace KeldraSaga.Game.Tests.rules.items;

public class ItemHandlerTests
{
    private static PotionDrinker Drinker(int hp, int mp) =>
        new(new Enemy { HPMax = 400, MPMax = 150, HPCurrent = hp, MPCurrent = mp });

    private static GameCardItem Potion(float health, float mana) =>
        new(GameCardItemHelper.GetItemDefinition(ItemCardTypes.PotionHP01) with { IncreaseLifePointsPct = health, IncreaseMagicPointsPct = mana });

    [Theory]
    [InlineData(390, 400, "heal 100 True")]
    [InlineData(100, 200, "heal 100 True")]
    [InlineData(0, 100, "heal 100 True")]
    public void AHealingPotionRestoresItsShareOfTheMaximumCapped(int hp, int healed, string shown)
    {
        var drinker = Drinker(hp, 10);

        Assert.Equal(ItemHandlerResults.ItemUsed, HandleItemEffects(drinker, Potion(25, 30)));

        Assert.Equal((healed, 10), (drinker.Char.HPCurrent, drinker.Char.MPCurrent));
        Assert.Equal([shown], drinker.Shown);
    }

    [Fact]
    public void AManaPotionRoundsItsShareHalfToEven()
    {
        var drinker = Drinker(10, 0);

        // 15 % of 150 is 22.5
        Assert.Equal(ItemHandlerResults.ItemUsed, HandleItemEffects(drinker, Potion(0, 15)));

        Assert.Equal((10, 22), (drinker.Char.HPCurrent, drinker.Char.MPCurrent));
        Assert.Equal(["mana 22 True"], drinker.Shown);
    }

    [Theory]
    [InlineData(400, 0, 25f, 0f)]
    [InlineData(0, 150, 0f, 25f)]
    public void APotionOnAFullPoolIsRefusedAndChangesNothing(int hp, int mp, float health, float mana)
    {
        var drinker = Drinker(hp, mp);

        Assert.Equal(ItemHandlerResults.NotUsed, HandleItemEffects(drinker, Potion(health, mana)));

        Assert.Equal((hp, mp), (drinker.Char.HPCurrent, drinker.Char.MPCurrent));
        Assert.Empty(drinker.Shown);
    }

    [Fact]
    public void AManaPotionIsKeptByACharacterWithoutMana()
    {
        var drinker = new PotionDrinker(new Enemy { HPMax = 400, MPMax = 0, HPCurrent = 10, MPCurrent = 0 });

        Assert.Equal(ItemHandlerResults.NotUsed, HandleItemEffects(drinker, Potion(0, 25)));

        Assert.Empty(drinker.Shown);
    }

    [Fact]
    public void AnItemWithoutAnEffectIsUsedAndShowsNothing()
    {
        var drinker = Drinker(400, 150);

        Assert.Equal(ItemHandlerResults.ItemUsed, HandleItemEffects(drinker, Potion(0, 0)));

        Assert.Empty(drinker.Shown);
    }

    [Fact]
    public void TheRealPotionsOfTheTableHealOrRestoreTheirKind()
    {
        var hp = Drinker(100, 0);
        var mp = Drinker(100, 0);

        HandleItemEffects(hp, new GameCardItem(ItemCardTypes.PotionHP05, 0));
        HandleItemEffects(mp, new GameCardItem(ItemCardTypes.PotionMP05, 0));

        Assert.Equal((300, 0), (hp.Char.HPCurrent, hp.Char.MPCurrent));
        Assert.Equal((100, 90), (mp.Char.HPCurrent, mp.Char.MPCurrent));
    }
}
