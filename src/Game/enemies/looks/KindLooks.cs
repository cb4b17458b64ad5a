/*
 * Maps an enemy kind to the object that varies its model, and runs that object on a given
 * LookContext. Kinds with optional parts or rules of their own have a class each, while those that
 * only change a texture or a material share a general class set up here with names and
 * alternatives. One instance serves all enemies of its kind, so a look must keep nothing about a
 * single enemy between calls; model, variant and grade arrive with the context.
 */
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The look of every enemy kind that varies its model; kinds not listed keep their template as it is.</summary>
public static class KindLooks
{
    /// <summary>
    /// The folder needs its closing slash because TextureSwap joins it directly to the new texture
    /// name. With LastUnderscore and alternative C, a texture named ElfBody_A is looked up as
    /// ElfBody_C in that folder.
    /// </summary>
    private static TextureOnlyLook Textures(string folder, TextureRenaming renaming, string name, params string[] alternatives)
        => new(new TextureSwap("Enemies/" + folder + "/", renaming), name, alternatives);

    /// <summary>
    /// The giant elf builds its swap directly because the helper leaves EveryMaterial off, which
    /// would change only each renderer's sharedMaterial texture instead of going through all its
    /// materials.
    /// </summary>
    private static readonly Dictionary<EnemiesTypes, IKindLook> Looks = new()
    {
        [EnemiesTypes.goblin] = new GoblinLook(),
        [EnemiesTypes.skeleton] = new SkeletonLook(),
        [EnemiesTypes.orc] = new OrcLook(),
        [EnemiesTypes.ratkin] = new RatkinLook(),
        [EnemiesTypes.ratkin_leader] = new RatkinLeaderLook(),
        [EnemiesTypes.demon_dog] = new DemonDogLook(),
        [EnemiesTypes.wraith] = new WraithLook(),
        [EnemiesTypes.lizard] = new LizardLook(),
        [EnemiesTypes.ogre] = new OgreLook(),
        [EnemiesTypes.cyclop] = new CyclopLook(),
        [EnemiesTypes.armor_fighter] = new ArmorFighterLook(),
        [EnemiesTypes.elven] = Textures("elven", TextureRenaming.LastUnderscore, "ElfBody", "A", "B", "C", "D"),
        [EnemiesTypes.elven_giant] = new TextureOnlyLook(new TextureSwap("Enemies/elven_giant/", TextureRenaming.LastUnderscore, EveryMaterial: true), "ElvenBody", "A", "B", "C"),
        [EnemiesTypes.bone_fighter] = Textures("bone_fighter", TextureRenaming.LastUnderscore, "BoneFighter", "A", "B", "C", "D"),
        [EnemiesTypes.dark_priest] = Textures("dark_priest", TextureRenaming.LastUnderscore, "Priest", "A", "B", "C"),
        [EnemiesTypes.ghost_fighter] = Textures("ghost_fighter", TextureRenaming.LastUnderscore, "Ghost", "A", "B", "C", "D"),
        [EnemiesTypes.heavy_spear] = Textures("heavy_spear", TextureRenaming.LastUnderscore, "HeavySpear", "A", "B", "C", "D"),
        [EnemiesTypes.hellrot] = Textures("hellrot", TextureRenaming.LastDash, "Body", "1", "2", "3", "4"),
        [EnemiesTypes.imp] = Textures("imp", TextureRenaming.LastUnderscore, "ImpPack", "A", "B", "C", "D", "E"),
        [EnemiesTypes.minotaur] = Textures("minotaur", TextureRenaming.LastUnderscore, "Minotauros", "A", "B", "C"),
        [EnemiesTypes.spider] = new OneMaterialLook("Spider01"),
        [EnemiesTypes.spider1_giant] = new OneMaterialLook("KickassSpider"),
        [EnemiesTypes.spider2_arachnid] = new OneMaterialLook("Orahnid"),
        [EnemiesTypes.ghoul] = new OneMaterialLook("ghoul", leaderScale: 1.15f),
        [EnemiesTypes.merc_knight] = new MercKnightLook(),
        [EnemiesTypes.boss_twinsdemon] = new TwinDemonLook(),
        [EnemiesTypes.zombie] = new ZombieLook(),
    };

    /// <summary>
    /// Gives null for a kind missing from the table, which Apply relies on to skip the call.
    /// </summary>
    public static IKindLook? For(EnemiesTypes type) => Looks.GetValueOrDefault(type);

    /// <summary>Varies the model by its kind's look; a kind without one is left as it is.</summary>
    public static void Apply(EnemiesTypes type, LookContext look) => For(type)?.Apply(look);
}
