using Vantor.KeldraARPG1.Common;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// The hero's five spell trees in list order: down the first column of a tree, then down the next.
/// These 32 spells are the only ones with texts.
/// </summary>
internal static class SpellTree
{
    private static readonly SpellCardTypes[] Wrath =
    {
        SpellCardTypes.ChargedHit, SpellCardTypes.Berserker, SpellCardTypes.Frenzy,
        SpellCardTypes.Stomp, SpellCardTypes.BladeGuard, SpellCardTypes.BattleCry,
    };

    private static readonly SpellCardTypes[] Elemental =
    {
        SpellCardTypes.Fireball, SpellCardTypes.Firestorm, SpellCardTypes.GlowingBoulder, SpellCardTypes.FireDemon,
        SpellCardTypes.IcyBarrier, SpellCardTypes.Blizzard, SpellCardTypes.FrostNova,
        SpellCardTypes.LightningStrike, SpellCardTypes.ElectricTornado,
    };

    private static readonly SpellCardTypes[] Holy =
    {
        SpellCardTypes.Healing, SpellCardTypes.ProtectiveShield, SpellCardTypes.Restoration,
        SpellCardTypes.SpeedBlessing, SpellCardTypes.IceProtector, SpellCardTypes.ThornsAura,
    };

    private static readonly SpellCardTypes[] Ranger =
    {
        SpellCardTypes.Multishot, SpellCardTypes.ArrowRain,
        SpellCardTypes.ExplodingArrows, SpellCardTypes.FreezingArrows, SpellCardTypes.ThunderArrows,
        SpellCardTypes.CursedArrows,
    };

    private static readonly SpellCardTypes[] Masteries =
    {
        SpellCardTypes.SwordMaster, SpellCardTypes.AxeMaster, SpellCardTypes.MaceMaster,
        SpellCardTypes.BowMaster, SpellCardTypes.StaffMaster,
    };

    private static readonly HashSet<SpellCardTypes> HeroSpells =
        new(Wrath.Concat(Elemental).Concat(Holy).Concat(Ranger).Concat(Masteries));

    public static IReadOnlyList<SpellCardTypes> GetTypes(SpellCategories category) => category switch
    {
        SpellCategories.wrath => Wrath,
        SpellCategories.elemental => Elemental,
        SpellCategories.holy => Holy,
        SpellCategories.ranger => Ranger,
        SpellCategories.masteries => Masteries,
        _ => Array.Empty<SpellCardTypes>(),
    };

    public static bool IsHeroSpell(SpellCardTypes type) => HeroSpells.Contains(type);
}
