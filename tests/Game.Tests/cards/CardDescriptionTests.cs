using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Character;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.cards;

public sealed class CardDescriptionTests : IDisposable
{
    private const string Label = "<color=#8b846b>";
    private const string Met = "</color><color=#f0c064>";
    private const string Unmet = "</color><color=#fa2727>";

    private readonly SlotScope scope = new();

    public CardDescriptionTests() => SlotScope.NewConfirmedGame();

    public void Dispose() => scope.Dispose();

    private static Hero Hero => KDContext.Hero!;

    // A piece of the type with other effects, and with another swing when one is given.
    private static GameCardEquipment WithEffects(EquipCardTypes type, Func<EquipmentEffects, EquipmentEffects> change,
        float? animationLength = null)
    {
        var definition = GameCardEquipmentHelper.GetEquipmentDefinition(type);
        return new(definition with
        {
            Effects = change(definition.Effects),
            AnimationLength = animationLength ?? definition.AnimationLength,
        });
    }

    [Fact]
    public void ARequirementLineNamesOnlyTheRequiredAttributesWithoutATrailingSpace()
    {
        var current = Hero.GetCurrentStats();
        var dexOnly = new StdStats { Dex = current.Dex };
        var strAndCon = new StdStats { Str = current.Str + 1, Con = current.Con };

        Assert.Equal(Label + "Dexterity: " + Met + current.Dex + "</color>", CardsHelper.GetStatsString(Hero, dexOnly));
        Assert.Equal(CardsHelper.GetStatsString(Hero, dexOnly), CardsHelper.GetStatsString(Hero, new StatRequirements { Dex = current.Dex }));
        Assert.Equal(
            Label + "Strength: " + Unmet + (current.Str + 1) + "</color> " + Label + "Constitution: " + Met + current.Con + "</color>",
            CardsHelper.GetStatsString(Hero, strAndCon));
        Assert.Equal(string.Empty, CardsHelper.GetStatsString(Hero, new StdStats()));
        Assert.Equal(string.Empty, CardsHelper.GetStatsString(Hero, null));
    }

    [Fact]
    public void ThePrimaryAttributeIsDamageArmourOrInventoryRoomAndNothingForAccessories()
    {
        var sword = WithEffects(EquipCardTypes.Sword01, e => e with { DamageMin = 10, DamageMax = 11 }, animationLength: 1f);
        var belt = WithEffects(EquipCardTypes.Belt1, e => e with { IncreaseInventorySize = 4 });
        var helm = WithEffects(EquipCardTypes.HeadFighter, e => e with { ArmorClass = 17 });

        Assert.Equal("<color=#a59b87>Damage per second </color><color=#f0c064>11.7</color>", CardsHelper.GetEquipPrimaryAttributeDesc(sword));
        Assert.Equal("<color=#a59b87>Bag slots </color><color=#f0c064>+4</color>", CardsHelper.GetEquipPrimaryAttributeDesc(belt));
        Assert.Equal("<color=#a59b87>Armour </color><color=#f0c064>17</color>", CardsHelper.GetEquipPrimaryAttributeDesc(helm));
        Assert.Equal(string.Empty, CardsHelper.GetEquipPrimaryAttributeDesc(new GameCardEquipment(EquipCardTypes.Accessory1)));
    }

    [Theory]
    [InlineData(EquipCardTypes.Shield01, false, "12% chance to block 30% of the damage\n")]
    [InlineData(EquipCardTypes.Shield01, true, "???% chance to block 30% of the damage\n")]
    [InlineData(EquipCardTypes.BootsFighter, false, "+12% movement speed\n")]
    [InlineData(EquipCardTypes.BootsFighter, true, "+???% movement speed\n")]
    [InlineData(EquipCardTypes.Sword01, false, "12% splash damage\n")]
    [InlineData(EquipCardTypes.Sword01, true, "???% splash damage\n")]
    [InlineData(EquipCardTypes.HeadFighter, false, "")]
    public void TheSpecialLineHidesItsNumberWhileUnidentified(EquipCardTypes type, bool unidentified, string line)
    {
        var piece = WithEffects(type, e => e with { BlockPct = 12, MoveSpeedPct = 12, SplashPct = 12 });
        piece.IsUnidentified = unidentified;

        Assert.Equal(line, CardsHelper.GetEquipAffixesDesc(piece));
    }

    [Fact]
    public void AffixLinesFollowTheSpecialLineOnePerLine()
    {
        var crit = new EquipmentAffix { Type = EquipmentAffixesTypes.crit_pct, Value = 3 };
        var life = new EquipmentAffix { Type = EquipmentAffixesTypes.lifeV, Value = 20 };
        var shield = WithEffects(EquipCardTypes.Shield01, e => e with { BlockPct = 0 });
        shield.Suffixes = [crit, life];

        Assert.Equal(crit.GetDescription(false) + "\n" + life.GetDescription(false), CardsHelper.GetEquipAffixesDesc(shield));

        shield = WithEffects(EquipCardTypes.Shield01, e => e with { BlockPct = 5 });
        shield.Suffixes = [crit, life];
        shield.IsUnidentified = true;
        Assert.Equal("???% chance to block 30% of the damage\n" + crit.GetDescription(true) + "\n" + life.GetDescription(true),
            CardsHelper.GetEquipAffixesDesc(shield));
    }
}
