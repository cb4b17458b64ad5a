using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules;

/// <summary>Small equipment fixtures: real card types whose definitions carry the numbers a test needs.</summary>
internal static class Gear
{
    public static GameCardEquipment Weapon(int min, int max, EquipCardTypes type = EquipCardTypes.Sword01)
    {
        var definition = GameCardEquipmentHelper.GetEquipmentDefinition(type);
        return new(definition with { Effects = definition.Effects with { DamageMin = min, DamageMax = max } });
    }

    /// <summary>A piece with no numbers of its own but the given affixes.</summary>
    public static GameCardEquipment Ring(params (EquipmentAffixesTypes Type, int Value)[] affixes) =>
        WithAffixes(new GameCardEquipment(EnemyArmor with { EquipmentCategory = EquipCategories.Accessories }), affixes);

    public static GameCardEquipment Armor(int armorClass, int blockPct = 0) => new(EnemyArmor with
    {
        EquipmentCategory = EquipCategories.Body,
        Effects = new() { ArmorClass = armorClass, BlockPct = blockPct },
    });

    private static EquipmentDefinition EnemyArmor => GameCardEquipmentHelper.GetEquipmentDefinition(EquipCardTypes.EnemyArmor);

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
