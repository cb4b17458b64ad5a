using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Content;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using T = Vantor.KeldraARPG1.Common.KDConsts.EquipCardTypes;

namespace KeldraSaga.Game.Tests.content.portraits;

/// <summary>The hero's portrait is his own bare head under what he wears, not a stock face of his class.</summary>
public sealed class HeroPortraitTests
{
    private static readonly PortraitLook Bare = new(new Color(0.9f, 0.7f, 0.6f), new Color(0.8f, 0.8f, 0.7f), PortraitHead.LongHair,
        new Color(0.78f, 0.52f, 0.18f), false, new Color(0.3f, 0.3f, 0.3f));

    private static PortraitLook Worn(params T[] pieces)
    {
        var hero = KDContext.CreateNewHero();
        foreach (var type in pieces)
        {
            var card = new GameCardEquipment(type, KDConsts.EquipRarities.A_Common);
            hero.EquipmentSlots.Set(LevelHelper.GetEquipmentSlot(card), card);
        }
        return HeroPortrait.Dress(Bare, hero, KDContext.HeroClass.Warrior);
    }

    [Fact]
    public void WithNothingOnHisHeadTheHeroKeepsHisOwnHairSkinAndBeard()
    {
        var look = Worn(T.BodySteelArmor);

        Assert.Equal((Bare.Skin, Bare.Head, Bare.HeadColor, Bare.Beard), (look.Skin, look.Head, look.HeadColor, look.Beard));
        Assert.NotEqual(Bare.Cloth, look.Cloth);
    }

    [Theory]
    [InlineData(T.HeadSteelArmor, PortraitHead.Helmet)]
    [InlineData(T.HeadRanger, PortraitHead.Hood)]
    [InlineData(T.HeadMage, PortraitHead.PointedHat)]
    [InlineData(T.HeadWarlock, PortraitHead.Horns)]
    [InlineData(T.HeadMage2, PortraitHead.LongHair)]
    public void AHeadPieceCoversHisHairAsItDoesOnTheMap(T head, PortraitHead shown)
    {
        Assert.Equal(shown, Worn(head).Head);
        Assert.Equal(Bare.Skin, Worn(head).Skin);
    }

    [Fact]
    public void TwoHeroesInDifferentArmourGetDifferentPortraits()
        => Assert.NotEqual(Worn(T.HeadSteelArmor, T.BodySteelArmor), Worn(T.HeadRanger, T.BodyMage));
}
