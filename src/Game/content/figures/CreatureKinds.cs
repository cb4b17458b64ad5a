/*
 * Maps a template name to a non-humanoid figure paired with the rig it must be animated on.
 * TryBuild picks the case by exact name, fills a CreatureLook with that kind's sizes and colours
 * and passes it to CreatureFigures, either directly or through Spider, Queen or Beast. Towers then
 * go through Towered, which hangs hidden wreckage on the finished model. Nothing is kept between
 * calls. A null result is the normal way of saying "not one of mine", on which KindFigures.Build
 * goes on to the humanoid kinds.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Rendering.Figures;

namespace Vantor.KeldraARPG1.Content.Figures;

/// <summary>The kinds that are not built like people: spiders, four-legged beasts, the dragon, the towers and the trap.</summary>
internal static class CreatureKinds
{
    /// <summary>
    /// Name of the object Towered puts under a tower's model. It is public so that code outside can
    /// find the hidden wreckage by this name and switch it on.
    /// </summary>
    public const string DeathEffects = "DeathEffects";

    /// <summary>
    /// Matching is exact and case-sensitive, so a new variant needs its own name here or it falls
    /// to null and ends as a humanoid. Kinds that share a case differ by tests on the name inside
    /// it: "a5_helldog" gets size 1.4 and "boss_cerberus" 2.6 with the same colours and horns. The
    /// rig must match the CreatureFigures method used in the same case, since it decides the clips
    /// played on that skeleton.
    /// </summary>
    public static (GameObject, FigureRig)? TryBuild(string kind) => kind switch
    {
        "spider" => (Spider(kind, 1f, new(0.2f, 0.18f, 0.16f), new(0.6f, 0.1f, 0.1f), "Spider01"), FigureRig.Spider),
        "spider1_giant" => (Spider(kind, 1.8f, new(0.35f, 0.25f, 0.15f), new(0.9f, 0.6f, 0.1f), "KickassSpider"), FigureRig.Spider),
        "spider2_arachnid" => (Spider(kind, 1.3f, new(0.15f, 0.2f, 0.3f), new(0.3f, 0.8f, 0.9f), "Orahnid"), FigureRig.Spider),
        "spider3_mutant" => (Spider(kind, 1.4f, new(0.35f, 0.5f, 0.15f), new(0.8f, 0.9f, 0.2f), null), FigureRig.Spider),
        "spider4_alien" => (Spider(kind, 1.5f, new(0.4f, 0.15f, 0.45f), new(0.2f, 1f, 0.6f), null), FigureRig.Spider),
        "parazite_spider" => (Spider(kind, 1.2f, new(0.5f, 0.3f, 0.3f), new(0.9f, 0.5f, 0.4f), null), FigureRig.Spider),
        "boss_arachnya" => (Queen(kind), FigureRig.Spider),
        "beasts" or "beasts_werewolf" => (Beast(kind, new CreatureLook { size = 1.4f, bulk = 1.2f, body = new(0.35f, 0.3f, 0.28f), accent = new(0.6f, 0.55f, 0.5f) }), FigureRig.Quadruped),
        "beasts_leopard" => (Beast(kind, new CreatureLook { size = 1.2f, bulk = 0.85f, legLength = 1.1f, body = new(0.85f, 0.65f, 0.25f), accent = new(0.3f, 0.2f, 0.1f) }), FigureRig.Quadruped),
        "a5_helldog" or "boss_cerberus" => (Beast(kind, new CreatureLook { size = kind == "boss_cerberus" ? 2.6f : 1.4f, bulk = 1.3f, horns = true, body = new(0.25f, 0.08f, 0.06f), accent = new(1f, 0.4f, 0.1f), eyes = new(1f, 0.9f, 0.2f) }), FigureRig.Quadruped),
        "a5_foxy" => (Beast(kind, new CreatureLook { size = 1.1f, bulk = 0.8f, body = new(0.9f, 0.45f, 0.15f), accent = new(0.95f, 0.92f, 0.88f) }), FigureRig.Quadruped),
        "a5_ghost_tiger" => (Beast(kind, new CreatureLook { size = 1.6f, bulk = 1f, body = new(0.7f, 0.85f, 0.95f), accent = new(0.2f, 0.3f, 0.5f), eyes = new(0.3f, 1f, 1f) }), FigureRig.Quadruped),
        "pangolin" => (Beast(kind, new CreatureLook { size = 1.2f, bulk = 1.5f, legLength = 0.6f, body = new(0.5f, 0.4f, 0.3f), accent = new(0.35f, 0.28f, 0.2f) }), FigureRig.Quadruped),
        "insect" => (Beast(kind, new CreatureLook { size = 1.1f, bulk = 1.1f, legLength = 0.8f, tail = false, horns = true, body = new(0.2f, 0.35f, 0.15f), accent = new(0.6f, 0.8f, 0.2f) }), FigureRig.Quadruped),
        "centaur" => (Beast(kind, new CreatureLook { size = 1.7f, bulk = 1f, neckLength = 1.8f, body = new(0.55f, 0.38f, 0.22f), accent = new(0.85f, 0.7f, 0.55f) }), FigureRig.Quadruped),
        "parazite_slider" or "parazite_slug" or "parazite_fat" or "parazite_hunter" or "parazite_juggernaut" or "parazite_soldier" =>
            (Beast(kind, new CreatureLook { size = kind is "parazite_juggernaut" or "parazite_fat" ? 2f : 1.2f, bulk = kind == "parazite_fat" ? 1.8f : 1.1f, legLength = kind == "parazite_slug" ? 0.4f : 0.9f, body = new(0.6f, 0.35f, 0.45f), accent = new(0.9f, 0.75f, 0.5f), eyes = new(0.2f, 1f, 0.3f) }), FigureRig.Quadruped),
        "boss_reptil_beast" or "boss_leviathan" => (Beast(kind, new CreatureLook { size = 3f, bulk = 1.3f, neckLength = 1.5f, horns = true, body = new(0.1f, 0.3f, 0.4f), accent = new(0.4f, 0.8f, 0.8f) }), FigureRig.Quadruped),
        "boss_dragon" => (CreatureFigures.Dragon(new CreatureLook { name = kind, size = 1.3f, body = new(0.55f, 0.1f, 0.08f), accent = new(0.9f, 0.6f, 0.2f), eyes = new(1f, 0.9f, 0.2f) }), FigureRig.Dragon),
        "tower_bow" or "tower_bow_warrior" or "tower_bow_archer" => (Towered(CreatureFigures.BowTower(new CreatureLook { name = kind, body = new(0.55f, 0.52f, 0.48f), accent = new(0.4f, 0.28f, 0.15f), eyes = new(0.8f, 0.8f, 0.85f) })), FigureRig.BowTower),
        "tower_crystal" or "tower_crystal_warrior" or "tower_crystal_archer" => (Towered(CreatureFigures.Tower(new CreatureLook { name = kind, body = new(0.3f, 0.28f, 0.35f), accent = new(0.45f, 0.4f, 0.55f), eyes = new(0.5f, 0.3f, 1f) })), FigureRig.CrystalTower),
        "poison_trap" => (CreatureFigures.Trap(new CreatureLook { name = kind, body = new(0.3f, 0.32f, 0.25f), accent = new(0.4f, 0.9f, 0.2f) }), FigureRig.Trap),
        _ => null,
    };

    /// <summary>
    /// Fills in the name here so that the many beast cases above need not repeat it. The look
    /// passed in is changed, which is harmless because each case creates its own.
    /// </summary>
    private static GameObject Beast(string kind, CreatureLook look)
    {
        // Must come before Quadruped, which receives the name with the rest of the look.
        look.name = kind;
        return CreatureFigures.Quadruped(look);
    }

    /// <summary>A spider; one whose look keeps one of several materials has its body as one renderer of that name with four.</summary>
    private static GameObject Spider(string kind, float size, Color body, Color accent, string? oneMaterialPart)
    {
        // The eyes are the same red for each kind built here; Queen makes its own look to have
        // different ones.
        var spider = CreatureFigures.Spider(new CreatureLook { name = kind, size = size, body = body, accent = accent, eyes = new Color(0.9f, 0.1f, 0.1f) });
        // Null leaves the body under its built name and with its built material, as for
        // "spider3_mutant".
        if (oneMaterialPart is not null)
        {
            // The rename has to come first, because the next call is given the new name: for
            // "spider1_giant", "Model/body" becomes "KickassSpider" and that part gets four
            // materials. A model without that child would throw here.
            spider.transform.Find("Model/body")!.name = oneMaterialPart;
            KindTextures.Materials(spider, oneMaterialPart, 4);
        }
        return spider;
    }

    /// <summary>
    /// The spider boss, kept apart from Spider because it needs its own bulk, eye colour and a
    /// crown among its accessories.
    /// </summary>
    private static GameObject Queen(string kind)
    {
        var look = new CreatureLook { name = kind, size = 3f, bulk = 1.2f, body = new(0.12f, 0.1f, 0.14f), accent = new(0.7f, 0.1f, 0.5f), eyes = new(1f, 0.2f, 0.6f) };
        look.accessories.Add(new FigureAccessory("crown", AccessoryKind.Crown, new Color(0.9f, 0.75f, 0.3f)));
        return CreatureFigures.Spider(look);
    }

    /// <summary>A tower with its hidden rubble and smoke, shown when it falls.</summary>
    private static GameObject Towered(GameObject tower)
    {
        // A crate squashed to 0.35 of its height and widened to 1.8 on both ground axes serves as
        // the heap of rubble.
        var effects = PropModels.Crate(new Color(0.35f, 0.33f, 0.3f));
        effects.transform.localScale = new System.Numerics.Vector3(1.8f, 0.35f, 1.8f);
        effects.name = DeathEffects;
        // Passing false keeps the local scale set above and places the heap relative to the model,
        // not to the world.
        effects.transform.SetParent(tower.transform.Find(FigureBuilder.ModelName), false);
        // Left inactive so that a standing tower shows no rubble.
        effects.SetActive(false);
        return tower;
    }
}
