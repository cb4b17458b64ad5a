using Vantor.KeldraARPG1.Common;
using static Vantor.KeldraARPG1.Common.KDConsts;
using static Vantor.KeldraARPG1.Domain.Cards.GameCardSpell;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>Passive weapon masteries: more damage while a weapon of their kinds is held.</summary>
internal static class MasterySpellTable
{
    public static bool TryInit(GameCardSpell card)
    {
        switch (card.SpellType)
        {
            case SpellCardTypes.SwordMaster:
                Mastery(card, 1, 1, EquipSubCategories.Sword, EquipSubCategories.SwordTH);
                return true;
            case SpellCardTypes.AxeMaster:
                Mastery(card, 2, 1, EquipSubCategories.Axe, EquipSubCategories.AxeTH);
                return true;
            case SpellCardTypes.MaceMaster:
                Mastery(card, 3, 1, EquipSubCategories.Mace, EquipSubCategories.MaceTH);
                return true;
            case SpellCardTypes.BowMaster:
                Mastery(card, 1, 2, EquipSubCategories.Bow);
                return true;
            case SpellCardTypes.StaffMaster:
                Mastery(card, 2, 2, EquipSubCategories.Staff, EquipSubCategories.StaffTH);
                return true;
            default:
                return false;
        }
    }

    private static void Mastery(GameCardSpell card, int row, int col, params EquipSubCategories[] weapons)
    {
        var s = new SpellEntry(card);
        s.Hero(SpellCategories.masteries, row, col, 5, 3, 3, 0, 0, 0).Passive().NoDependency()
            .Cast(null, 0, 0, null, "", "");
        s.Effect(EffectTriggers.OnCast, SpellTargets.Passive, SpellAreas.Single, EffectTypes.DamageFactor)
            .Value(0.1f, 0.1f).Weapons(weapons);
    }
}
