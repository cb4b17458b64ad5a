using static Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;
using static Vantor.KeldraARPG1.Common.KDConsts.EnemiesVariants;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// The death, hurt, taunt and attack sounds of every enemy row, by sound name; "NA" is no sound.
/// </summary>
internal static class EnemySounds
{
    /// <summary>Most rows share a base name b: death b + "-dead", hurt b + "-hurt".</summary>
    public static (string Death, string Hurt) GetDeathAndHurt(EnemyRowKey key) => (key.Type, key.Variant) switch
    {
        (goblin, _) or (rain_soldier, _) => Voice("goblin"),
        (skeleton, _) or (dark_priest, _) or (undead_mage, _) or (a5_skeleton, _) => Voice("skeleton"),
        (zombie, _) or (zombie_leader, _) => Voice("zombie"),
        (spider, _) or (spider1_giant, _) or (spider2_arachnid, _) or (parazite_slider, _) => Voice("spider-small"),
        (spider3_mutant, _) or (spider4_alien, _) or (parazite_spider, _) => Voice("spider-alien"),
        (boss_arachnya, _) or (a5_foxy, _) => Voice("spider-fem"),
        (troll_giant, _) or (cyclop, _) or (cyclop_leader, _) or (parazite_hunter, _) or (a5_cyclop, _) =>
            Voice("troll"),
        (orc, _) => Voice("orc"),
        (ogre, _) or (fat_ogre, _) => Voice("ogre"),
        (wraith, _) => Voice("wraith"),
        (lizard, _) or (dark_mage, _) => Voice("lizard"),
        (boss_axemaster, _) or (rain_leader_warrior, _) or (bone_fighter, _) or (undead_guard, _) => Voice("axemaster"),
        (ghoul, _) => Voice("ghoul"),
        (hellrot, _) or (rain_mage, _) or (imp, _) => Voice("hellrot"),
        (demon_dark, _) or (parazite_soldier, _) or (parazite_slug, _) => Voice("demon"),
        (boss_destroyer, _) => Voice("destroyer"),
        (boss_fire_demon, _) => Voice("firedemon"),
        (ratkin, _) => Voice("rat"),
        (ratkin_leader, _) or (heavy_spear, _) => Voice("ratleader"),
        (beasts, _) or (rain_leader_giant, _) or (lizard_leader, _) or (elven_giant, _) or (boss_cerberus, _) or
            (minotaur, _) or (a5_helldog, _) or (a5_ghost_tiger, _) =>
            Voice("beast"),
        (pighead, _) => Voice("trollfight"),
        (poison_trap, _) => Voice("trap"),
        (poison_claw, _) => Voice("claw"),
        (pangolin, _) or (demon_dog, _) => Voice("pangolin"),
        (insect, _) => Voice("insect"),
        (boss_demongod, _) or (a5_lord_king, _) => Voice("demongod"),
        (centaur, _) or (merc_knight, _) or (a5_hell_lord, _) => Voice("centaur"),
        (parazite_fat, _) or (parazite_juggernaut, _) => Voice("jugger"),
        (boss_reptil, _) or (boss_leviathan, _) or (boss_twinsdemon, _) => Voice("exterminator"),
        (white_ghost, _) or (merc_evil_priest, _) or (a5_evil_lich, _) => Voice("ghost"),
        (boss_dragon, _) or (boss_demonlord, _) or (boss_thomas, _) => Voice("dragon"),
        (troll, _) or (boss_slaughter, _) or (boss_chaosknight, _) or (a5_lancer, _) => Voice("tribal"),
        (merc_fallen_angel, _) or (ghost_fighter, _) or (a5_bone_mage, _) or (a5_death, _) => Voice("fallen"),
        (merc_golem1, _) or (merc_golem2, _) or (merc_golem3, _) or (merc_golem4, _) or (diamond_lord, _) or
            (a5_golem_fire, _) or (a5_golem_ice, _) or (a5_golem_stone, _) =>
            Voice("golem"),
        (elven, _) or (underworld_warrior, _) or (human_destroyer, _) => Voice("human-light"),
        (underworld_assassin, _) or (human_armored, _) => Voice("human-heavy"),
        (boss_overlord, _) => Voice("overlord"),
        (boss_thief, _) => Voice("thief"),
        (boss_cultleader, _) => Voice("cultleader"),
        (boss_goddess, _) or (a5_evil_girl, _) => Voice("goddess"),
        (tower_crystal, _) or (tower_bow, _) => ("NA", "NA"),
        (boss_gloryarmor, _) or (boss_gloryarmor2, _) or (a5_berserker, _) => ("tribal-dead", "tribal2-hurt"),
        (armor_fighter, _) => ("ghoul-dead", "ghost-hurt"),
        _ => ("", ""),
    };

    /// <summary>Null for a row without a taunt.</summary>
    public static string? GetTaunt(EnemyRowKey key) => (key.Type, key.Variant) switch
    {
        (troll_giant, _) => "troll-taunt",
        (ogre, _) => "ogre-taunt",
        (cyclop, _) => "cyclop-taunt",
        (cyclop_leader, _) or (pighead, _) or (lizard_leader, _) or (a5_cyclop, _) => "cyclop_leader-taunt",
        (fat_ogre, _) => "ogre-taunt2",
        (boss_demongod, _) or (a5_lord_king, _) => "demongod-taunt",
        (centaur, _) or (a5_hell_lord, _) => "centaur-taunt",
        (boss_reptil, _) or (boss_leviathan, _) or (boss_twinsdemon, _) => "exterminator-taunt1",
        (boss_dragon, _) or (boss_thomas, _) => "dragon-taunt",
        (merc_fallen_angel, _) or (a5_skeleton, _) or (a5_evil_lich, _) or (a5_bone_mage, _) or (a5_death, _) =>
            "fallen-taunt",
        (merc_golem1, _) or (merc_golem3, _) or (a5_golem_ice, _) => "golem-taunt1",
        (merc_golem2, _) or (merc_golem4, _) or (a5_golem_fire, _) or (a5_golem_stone, _) => "golem-taunt2",
        (boss_gloryarmor, _) or (boss_chaosknight, _) or (boss_gloryarmor2, _) or (a5_berserker, _) or (a5_lancer, _) =>
            "tribal-taunt",
        (boss_slaughter, _) => "tribal3-taunt",
        (boss_cerberus, _) or (a5_helldog, _) => "destroyer-taunt",
        (boss_goddess, _) or (a5_evil_girl, _) => "goddess-taunt",
        (undead_guard, _) => "axemaster-taunt",
        (minotaur, _) => "minotaur-taunt",
        _ => null,
    };

    /// <summary>One sound per attack option, in option order.</summary>
    public static IReadOnlyList<string> GetAttackSounds(EnemyRowKey key) => (key.Type, key.Variant) switch
    {
        (goblin, warrior) => ["GoblinAttack1", "GoblinAttack2", "GoblinAttack3"],
        (goblin, archer) or (skeleton, archer) or (orc, archer) or (elven, archer) => ["Bow2"],
        (goblin, wizard) or (skeleton, wizard) or (orc, wizard) or (wraith, wizard) or (lizard, archer) or
            (ratkin, wizard) or (beasts, wizard) or (poison_claw, wizard) or (insect, wizard) or
            (parazite_slug, _) or (demon_dog, wizard) or (rain_mage, _) or (white_ghost, _) or (troll, wizard) or
            (boss_twinsdemon, wizard) or (merc_evil_priest, _) or (elven, wizard) or (dark_priest, _) or
            (tower_crystal, _) or (tower_bow, _) or (undead_mage, _) or (dark_mage, _) or (armor_fighter, wizard) or
            (a5_evil_lich, _) or (a5_bone_mage, _) or (a5_foxy, _) =>
            ["NA"],
        (skeleton, warrior) => ["Short1", "Short2", "SkeletonAttack3"],
        (zombie, regular) => ["ZombieAttack1", "ZombieAttack2"],
        (zombie, strong) => ["ZombieStrongAttack1", "ZombieStrongAttack2"],
        (zombie, fat) => ["ZombieFatAttack1", "ZombieFatAttack2"],
        (spider, _) or (spider1_giant, _) => ["SpiderAttack1", "SpiderAttack2"],
        (spider2_arachnid, _) => ["SpiderAttack3", "SpiderAttack2"],
        (spider3_mutant, _) => ["SpiderAttack4", "SpiderAttack3", "SpiderAttack2"],
        (spider4_alien, _) => ["SpiderAttack1", "SpiderAttack4"],
        (boss_arachnya, _) => ["SpiderFemAttack3", "SpiderFemAttack2"],
        (zombie_leader, _) => ["ZombieLeaderAttack1", "ZombieLeaderAttack2"],
        (troll_giant, _) => ["TrollAttack1", "TrollAttack2", "TrollAttack3"],
        (orc, warrior) => ["Short2"],
        (ogre, _) => ["OgreAttack1", "Short2"],
        (wraith, warrior) => ["WraithAttack1", "WraithAttack2"],
        (cyclop, _) => ["OgreAttack1", "TrollAttack4", "TrollAttack3"],
        (cyclop_leader, _) or (parazite_hunter, _) => ["TrollAttack1", "TrollAttack4"],
        (lizard, warrior) or (rain_soldier, _) => ["GoblinAttack1"],
        (boss_axemaster, _) or (bone_fighter, _) => ["AxeMasterAttack1", "AxeMasterAttack2"],
        (ghoul, _) => ["GhoulAttack1", "GhoulAttack2"],
        (fat_ogre, _) => ["OgreAttack1", "OgreAttack2"],
        (hellrot, _) => ["HellrotAttack1", "HellrotAttack2"],
        (demon_dark, _) or (parazite_soldier, _) => ["DemonAttack1", "DemonAttack2", "DemonAttack3"],
        (boss_destroyer, _) => ["FireBeastAttack1", "FireBeastAttack2"],
        (boss_fire_demon, _) => ["FireDemonAttack1", "FireDemonAttack2", "FireDemonAttack3"],
        (ratkin, warrior) => ["RatAttack1", "RatAttack2", "RatAttack3"],
        (ratkin, archer) => ["Rifle1"],
        (ratkin_leader, _) => ["RatLeaderAttack1", "RatLeaderAttack2"],
        (beasts, warrior) => ["BeastAttack1", "BeastAttack2", "BeastAttack3"],
        (pighead, _) => ["TrollAttack1", "TrollAttack3"],
        (poison_trap, _) => ["TrapAttack1"],
        (poison_claw, warrior) => ["ClawAttack1"],
        (pangolin, _) => ["PangolinAttack1", "PangolinAttack2"],
        (insect, warrior) => ["InsectAttack1", "InsectAttack2"],
        (boss_demongod, _) or (a5_lord_king, _) => ["DemonGodAttack1"],
        (centaur, _) => ["CentaurAttack1", "CentaurAttack2"],
        (parazite_slider, _) => ["SpiderAttack1", "SpiderAttack3"],
        (parazite_spider, _) => ["SpiderAttack4", "SpiderAttack2"],
        (parazite_fat, _) => ["JuggerAttack1", "JuggerAttack2"],
        (parazite_juggernaut, _) => ["JuggerAttack1", "JuggerAttack2", "JuggerAttack3"],
        (boss_reptil, _) or (boss_leviathan, _) or (boss_twinsdemon, warrior) =>
            ["DestroyerAttack1", "DestroyerAttack2"],
        (demon_dog, warrior) => ["PangolinAttack1", "PangolinAttack2", "PangolinAttack2"],
        (rain_leader_warrior, _) or (undead_guard, _) => ["AxeMasterAttack1"],
        (rain_leader_giant, _) or (minotaur, _) => ["BeastAttack1"],
        (boss_dragon, _) => ["DragonAttack1", "DragonAttack2"],
        (troll, warrior) => ["TribalAttack1", "TribalAttack2"],
        (lizard_leader, _) or (elven_giant, _) => ["BeastAttack1", "BeastAttack2"],
        (merc_knight, _) => ["CentaurAttack2", "CentaurAttack1", "CentaurAttack3"],
        (merc_fallen_angel, _) => ["FallenAttack1", "FallenAttack2"],
        (merc_golem1, _) or (merc_golem3, _) => ["GolemAttack1", "GolemAttack2"],
        (merc_golem2, _) => ["GolemAttack3", "GolemAttack1"],
        (merc_golem4, _) => ["GolemAttack2", "GolemAttack3"],
        (elven, warrior) or (armor_fighter, warrior) => ["Short1", "Short2"],
        (imp, _) => ["HellrotAttack2"],
        (underworld_assassin, _) or (human_destroyer, _) => ["HumanAttackL1", "HumanAttackL2", "HumanAttackL3"],
        (underworld_warrior, _) or (human_armored, _) => ["HumanAttackH1", "HumanAttackH2", "HumanAttackH3"],
        (boss_gloryarmor, _) or (boss_gloryarmor2, _) => ["TribalAttack3", "TribalAttack4", "TribalAttack2"],
        (boss_slaughter, _) => ["TrollAttack5"],
        (boss_demonlord, _) => ["DragonAttack1"],
        (boss_cerberus, _) or (a5_helldog, _) or (a5_ghost_tiger, _) => ["BeastAttack2"],
        (boss_chaosknight, _) => ["TribalAttack2"],
        (boss_overlord, _) => ["OverlordAttack1", "OverlordAttack2", "OverlordAttack3"],
        (boss_thief, _) => ["ThiefAttack1"],
        (boss_cultleader, _) => ["CultLeaderAttack1"],
        (boss_thomas, _) => ["ThomasAttack1", "ThomasAttack2", "ThomasAttack3"],
        (boss_goddess, _) or (a5_evil_girl, _) => ["GoddessAttack1"],
        (diamond_lord, _) or (a5_golem_fire, _) => ["GolemAttack1"],
        (ghost_fighter, _) => ["AxeMasterAttack1", "AxeMasterAttack1"],
        (heavy_spear, _) => ["Med1", "Med2"],
        (a5_golem_ice, _) => ["GolemAttack2"],
        (a5_golem_stone, _) => ["GolemAttack3"],
        (a5_berserker, _) or (a5_lancer, _) => ["TribalAttack3"],
        (a5_skeleton, _) => ["SkeletonAttack3"],
        (a5_hell_lord, _) => ["CentaurAttack2"],
        (a5_death, _) => ["FallenAttack1"],
        (a5_cyclop, _) => ["TrollAttack1"],
        _ => [],
    };

    private static (string Death, string Hurt) Voice(string baseName) => (baseName + "-dead", baseName + "-hurt");
}
