using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.App.Demos;

/// <summary>
/// One dressed figure of the demos: its sex, the armour it wears in one set's colours and one rarity, and what it
/// holds; <see cref="Hero"/> is the hero record that wears it, which the hero's own dressing puts on a figure.
/// </summary>
internal sealed record GalleryOutfit(bool Female, int SetNumber, EquipCardTypes[] Armour, EquipCardTypes[] Held,
    EquipRarities Rarity = EquipRarities.A_Common)
{
    public Hero Hero()
    {
        var hero = new Hero();
        hero.SetFemale(Female);
        foreach (var type in Armour)
            Wear(hero, new GameCardEquipment(type, Rarity, SetNumber));
        foreach (var type in Held)
            Wear(hero, new GameCardEquipment(type, Rarity));
        return hero;
    }

    private static void Wear(Hero hero, GameCardEquipment card) => hero.EquipmentSlots.Set(LevelHelper.GetEquipmentSlot(card), card);
}
