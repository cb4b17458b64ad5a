using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules;

/// <summary>Small equipment fixtures: real card types with the numbers a test needs written over them.</summary>
internal static class Gear
{
    public static GameCardEquipment Weapon(int min, int max, EquipCardTypes type = EquipCardTypes.Sword01)
    {
        var card = new GameCardEquipment(type);
        card.Effects.DamageMin = min;
        card.Effects.DamageMax = max;
        return card;
    }

    /// <summary>A piece with no numbers of its own but the given affixes.</summary>
    public static GameCardEquipment Ring(params (EquipmentAffixesTypes Type, int Value)[] affixes) =>
        WithAffixes(new GameCardEquipment(EquipCardTypes.EnemyArmor) { EquipmentCategory = EquipCategories.Accessories }, affixes);

    public static GameCardEquipment Armor(int armorClass, int blockPct = 0)
    {
        var card = new GameCardEquipment(EquipCardTypes.EnemyArmor) { EquipmentCategory = EquipCategories.Body };
        card.Effects.ArmorClass = armorClass;
        card.Effects.BlockPct = blockPct;
        return card;
    }

    public static GameCardEquipment WithAffixes(GameCardEquipment card, params (EquipmentAffixesTypes Type, int Value)[] affixes)
    {
        foreach (var (type, value) in affixes)
            card.Suffixes!.Add(new EquipmentAffix { Type = type, Value = value });
        return card;
    }

    public static GameCardSpellEffect Effect(GameCardSpell.EffectTypes type, float value) => new() { EffectType = type, Value = value };

    /// <summary>A passive spell whose only effect is given.</summary>
    public static GameCardSpell Passive(GameCardSpellEffect effect) => new() { IsPassive = true, Effects = [effect] };
}
