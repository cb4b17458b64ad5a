/*
 * Turns any template name into a figure and its rig, with no failure case for an unknown name.
 * Build tries the goblin, skeleton, orc and ratkin families by prefix, then CreatureKinds, and
 * leaves the rest to Humanoid, whose own fallback is Generic. The helpers below Humanoid come in
 * two layers: base shapes such as Knight, Robed, Demon and Brute return a KindDress, and
 * kind-specific methods or the switch add pieces to it. Only Build calls KindDress.Build, so until
 * then a helper may still change Look. Pieces passed as shown are visible at once; the others wait
 * hidden under their names.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Rendering.Figures;
using A = Keldra.Engine.Rendering.Figures.AccessoryKind;
using W = Keldra.Engine.Rendering.Figures.WeaponKind;

namespace Vantor.KeldraARPG1.Content.Figures;

/// <summary>
/// The figure of every enemy and ally kind by its template name ("goblin_archer", "skeleton_warrior",
/// "boss_dragon", "paladin1"): families share a silhouette (goblins small and big-headed, skeletons thin, orcs and
/// trolls broad, ghosts floating, spiders on eight legs, beasts on four) and each kind its colours, size and weapon.
/// The kinds whose looks vary carry their optional parts and colourings under the names the looks use.
/// </summary>
public static class KindFigures
{
    private static readonly Color Steel = new(0.72f, 0.74f, 0.78f);
    private static readonly Color Iron = new(0.42f, 0.42f, 0.45f);
    private static readonly Color Gold = new(0.9f, 0.72f, 0.28f);
    private static readonly Color Leather = new(0.45f, 0.3f, 0.18f);
    private static readonly Color Bone = new(0.86f, 0.83f, 0.72f);

    /// <summary>A rotten skin for zombies: a grained texture in that tint.</summary>
    public static Keldra.Engine.Rendering.Texture2D Skin(string name, Color tint) => KindTextures.Make(name, tint);

    /// <summary>
    /// The order of the tests is the rule: the first family that accepts the name wins, and later
    /// ones never see it. CreatureKinds is asked before Humanoid because Humanoid accepts
    /// everything and would give a spider a human body.
    /// </summary>
    public static (GameObject Figure, FigureRig Rig) Build(string kind)
    {
        // A bare prefix takes every name that begins so, and a case for such a name in Humanoid or
        // CreatureKinds would not be reached.
        if (kind.StartsWith("goblin", StringComparison.Ordinal))
            return (GoblinFigure.Build(kind), FigureRig.Humanoid);
        // Stricter than its neighbours: the name must be "skeleton" itself or go on with an
        // underscore. "a5_skeleton" does not start this way, so it is handled in Humanoid.
        if (kind is "skeleton" || kind.StartsWith("skeleton_", StringComparison.Ordinal))
            return (SkeletonFigure.Build(kind), FigureRig.Humanoid);
        if (kind.StartsWith("orc", StringComparison.Ordinal))
            return (OrcFigure.Build(kind), FigureRig.Humanoid);
        if (kind.StartsWith("ratkin", StringComparison.Ordinal))
            return (RatkinFigure.Build(kind), FigureRig.Humanoid);
        // Null means the name is no creature; otherwise the pair already holds the figure with its
        // own rig.
        if (CreatureKinds.TryBuild(kind) is { } creature)
            return creature;
        // The one place where the dress put together by the helpers becomes objects.
        return (Humanoid(kind).Build(), FigureRig.Humanoid);
    }

    /// <summary>
    /// Common start for the looks in this class: gloves follow the shirt in a darker shade and
    /// boots are leather. Callers set the remaining fields on the result before or after wrapping
    /// it in a KindDress.
    /// </summary>
    private static HumanoidLook L(string kind, float height, Color skin, Color shirt, Color trousers, float bulk = 1f)
        => new() { name = kind, height = height, bulk = bulk, skin = skin, shirt = shirt, trousers = trousers, gloves = FigureColorsOf(shirt), boots = Leather };

    /// <summary>
    /// A shade at 70 percent of each channel, so 0.5 becomes 0.35. Only red, green and blue are
    /// passed on, so a see-through colour would lose its transparency.
    /// </summary>
    private static Color FigureColorsOf(Color c) => new(c.r * 0.7f, c.g * 0.7f, c.b * 0.7f);

    /// <summary>
    /// Armoured human with all pieces shown from the start. Leaving out shield gives a kite shield;
    /// a caller that wants none must pass null, as "boss_chaosknight" does.
    /// </summary>
    private static KindDress Knight(string kind, float height, Color plate, Color cloth, W weapon, ShieldKind? shield = ShieldKind.Kite)
    {
        var d = new KindDress(L(kind, height, new(0.85f, 0.68f, 0.55f), cloth, Iron, 1.1f))
            .Wear("helmet", A.Helmet, plate, true).Wear("plate", A.ChestPlate, plate, true).Wear("pads", A.ShoulderPads, plate, true)
            .Wear("greaves", A.Greaves, plate, true).Wear("tabard", A.Tabard, cloth, true).Hold("weapon", weapon, Steel, true);
        // The shield's face takes the cloth colour, so it matches the tabard.
        if (shield is { } s)
            d.Shield("shield", s, cloth, true);
        return d;
    }

    /// <summary>
    /// Base for mages and priests. The robe colour also serves shirt and trousers, so no other
    /// cloth shows at the edges. Whatever piece is chosen as head gets the darkened robe colour,
    /// even a crown: the lich's robe (0.1, 0.05, 0.2) gives a crown of (0.07, 0.035, 0.14).
    /// </summary>
    private static KindDress Robed(string kind, float height, Color skin, Color robe, W weapon, A head = A.Hood, bool skull = false)
    {
        var look = L(kind, height, skin, robe, robe);
        look.skullFace = skull;
        // A skull face goes with limbs half as thick, so undead casters look bony under the robe.
        look.limbThickness = skull ? 0.5f : 1f;
        return new KindDress(look).Wear("robe", A.Robe, robe, true).Wear("headwear", head, FigureColorsOf(robe), true)
            .Wear("scarf", A.Scarf, new Color(0.7f, 0.1f, 0.1f), true).Hold("weapon", weapon, new Color(0.55f, 0.2f, 0.9f), true);
    }

    /// <summary>
    /// Floating figure in one colour with a skull face and a darker hood. Pieces added by the
    /// caller come on top of these: "a5_death" wears "scythe_hood" as well as "hood".
    /// </summary>
    private static KindDress Ghost(string kind, float height, Color body, W? weapon)
    {
        var look = L(kind, height, body, body, FigureColorsOf(body));
        look.floating = true;
        look.skullFace = true;
        look.eyes = new Color(0.4f, 1f, 0.9f);
        var d = new KindDress(look).Wear("hood", A.Hood, FigureColorsOf(body), true);
        // Null leaves the hands empty, as for "white_ghost".
        if (weapon is { } w)
            d.Hold("weapon", w, new Color(0.6f, 0.9f, 1f), true);
        return d;
    }

    /// <summary>
    /// Base for horned demons. Skin doubles as shirt colour, so they look unclothed above the
    /// darker legs. Wings are the caller's choice, while horns, tail and pointed ears come with
    /// each one.
    /// </summary>
    private static KindDress Demon(string kind, float height, Color skin, W weapon, bool wings, float bulk = 1.2f)
    {
        var look = L(kind, height, skin, skin, FigureColorsOf(skin), bulk);
        look.wings = wings;
        look.tail = 0.7f;
        look.eyes = new Color(1f, 0.85f, 0.1f);
        look.hairStyle = HairStyle.None;
        look.pointedEars = true;
        return new KindDress(look).Wear("horns", A.Horns, new Color(0.15f, 0.12f, 0.1f), true).Hold("weapon", weapon, new Color(0.3f, 0.05f, 0.05f), true);
    }

    /// <summary>
    /// Base for trolls, ogres and other heavy fighters: a broad body under a small head, with
    /// tusks. The weapon scale comes on top of the scaling by height in KindDress.Hold, so a troll
    /// of 2.5 holds a club at 1.4 * 2.5 / 1.8, about 1.94. Lower it for weapons that should look
    /// normal, as "barbarian1" does with 0.8.
    /// </summary>
    private static KindDress Brute(string kind, float height, Color skin, Color cloth, W weapon, float bulk = 1.45f, float weaponScale = 1.4f)
    {
        var look = L(kind, height, skin, skin, cloth, bulk);
        look.longSleeves = false;
        look.headSize = 0.85f;
        look.hairStyle = HairStyle.None;
        look.tusks = true;
        return new KindDress(look).Wear("loincloth", A.Skirt, cloth, true).Wear("belt", A.Belt, Leather, true).Hold("weapon", weapon, Iron, true, weaponScale);
    }

    /// <summary>The humanoid kinds without optional parts of their own.</summary>
    private static KindDress Humanoid(string kind)
    {
        // Plain human skin for the robed kinds below that are not undead.
        var skin = new Color(0.85f, 0.68f, 0.55f);
        // Cases that wrap a helper in Textured rely on the helper having set bodyPart before it
        // returns. Where none is set, as for "ghost_fighter", the colourings go on body, lower
        // part and head alike. A name without a case is not an error but goes to Generic, which
        // holds further named kinds.
        return kind switch
        {
            "zombie" or "zombie_regular" or "zombie_leader" => Zombie(kind, 1.75f, 1f),
            "zombie_strong" => Zombie(kind, 1.95f, 1.35f),
            "zombie_fat" => Zombie(kind, 1.8f, 1.8f),
            "ghoul" => Zombie(kind, 1.6f, 0.9f).Wear("claws", A.BracerR, Bone, true),
            "wraith" => WraithFigure(),
            "white_ghost" => Ghost(kind, 1.8f, new Color(0.9f, 0.95f, 1f), null),
            "ghost_fighter" => Textured(Ghost(kind, 1.9f, new Color(0.55f, 0.75f, 0.95f), W.GreatSword), "ghost_fighter", "Ghost_A", "Ghost_B", "Ghost_C", "Ghost_D"),
            "a5_death" => Ghost(kind, 2.3f, new Color(0.12f, 0.12f, 0.14f), W.GreatAxe).Wear("scythe_hood", A.Hood, new Color(0.05f, 0.05f, 0.06f), true),
            "demon_dark" => Demon(kind, 2.2f, new Color(0.2f, 0.16f, 0.22f), W.GreatAxe, true),
            "boss_fire_demon" => Demon(kind, 3.2f, new Color(0.95f, 0.35f, 0.08f), W.GreatSword, true, 1.5f),
            "boss_demongod" => Demon(kind, 3.4f, new Color(0.45f, 0.05f, 0.08f), W.GreatAxe, true, 1.6f).Wear("crown", A.Crown, Gold, true),
            "boss_demonlord" => Demon(kind, 3f, new Color(0.3f, 0.02f, 0.02f), W.GreatSword, true, 1.4f).Wear("pads2", A.ShoulderPads, Iron, true),
            "boss_destroyer" => Demon(kind, 3.1f, new Color(0.25f, 0.25f, 0.28f), W.Hammer, false, 1.7f),
            "boss_twinsdemon" => TwinDemon(kind),
            "a5_hell_lord" => Demon(kind, 2.8f, new Color(0.6f, 0.1f, 0.05f), W.Mace, true, 1.4f).Wear("crown", A.Crown, Gold, true),
            "hellrot" => Textured(Demon(kind, 2f, new Color(0.45f, 0.5f, 0.2f), W.Club, false, 1.5f), "hellrot", "Body-1", "Body-2", "Body-3", "Body-4"),
            "imp" => Textured(Imp(kind), "imp", "ImpPack_A", "ImpPack_B", "ImpPack_C", "ImpPack_D", "ImpPack_E"),
            "demon_dog" => DemonDog(kind),
            "human_armored" => Knight(kind, 1.85f, Steel, new Color(0.2f, 0.3f, 0.6f), W.Sword),
            "boss_chaosknight" => Knight(kind, 2.6f, new Color(0.18f, 0.16f, 0.2f), new Color(0.5f, 0.05f, 0.1f), W.GreatSword, null),
            "merc_knight" => Textured(Knight(kind, 1.95f, Iron, new Color(0.3f, 0.3f, 0.3f), W.Sword), "merc_knight", "merc_knight-1", "merc_knight-2", "merc_knight-3", "merc_knight-4"),
            "boss_gloryarmor" or "boss_gloryarmor2" => Knight(kind, 2.7f, Gold, new Color(0.95f, 0.95f, 0.9f), W.GreatSword, ShieldKind.Tower),
            "heavy_spear" => Textured(Knight(kind, 2f, Iron, new Color(0.4f, 0.2f, 0.1f), W.Spear, ShieldKind.Tower), "heavy_spear", "HeavySpear_A", "HeavySpear_B", "HeavySpear_C", "HeavySpear_D"),
            "undead_guard" => Knight(kind, 1.9f, new Color(0.35f, 0.4f, 0.35f), new Color(0.2f, 0.3f, 0.2f), W.Axe, ShieldKind.Round),
            "armor_fighter_warrior_A" or "armor_fighter_warrior_B" or "armor_fighter_warrior_C" or "armor_fighter_warrior_D" or "armor_fighter" => ArmorFighter(kind),
            "armor_fighter_wizard" => Textured(Robed(kind, 1.85f, skin, new Color(0.25f, 0.3f, 0.55f), W.Staff, A.Helmet), "armor_fighter", "Wizard_1", "Wizard_2", "Wizard_3"),
            "boss_axemaster" => Brute(kind, 2.6f, new Color(0.75f, 0.55f, 0.42f), new Color(0.5f, 0.1f, 0.1f), W.GreatAxe, 1.5f).Wear("pads", A.ShoulderPads, Iron, true).Wear("helm", A.Horns, Bone, true),
            "dark_priest" => Textured(Robed(kind, 1.8f, skin, new Color(0.2f, 0.05f, 0.1f), W.Staff), "dark_priest", "Priest_A", "Priest_B", "Priest_C"),
            "boss_cultleader" => Robed(kind, 2.2f, skin, new Color(0.45f, 0.02f, 0.05f), W.Staff, A.PointedHat).Wear("ShadowShield", A.Robe, new Color(0.4f, 0.2f, 0.8f, 0.35f)),
            "merc_evil_priest" => Robed(kind, 1.9f, skin, new Color(0.1f, 0.1f, 0.1f), W.Wand),
            "dark_mage" => Robed(kind, 1.85f, skin, new Color(0.25f, 0.05f, 0.35f), W.Staff, A.PointedHat),
            "undead_mage" or "a5_bone_mage" => Robed(kind, 1.85f, Bone, new Color(0.15f, 0.3f, 0.25f), W.Staff, A.Hood, skull: true),
            "a5_evil_lich" => Robed(kind, 2.3f, Bone, new Color(0.1f, 0.05f, 0.2f), W.Staff, A.Crown, skull: true),
            "rain_mage" => Robed(kind, 1.8f, skin, new Color(0.2f, 0.45f, 0.7f), W.Staff),
            "rain_soldier" => Knight(kind, 1.8f, new Color(0.5f, 0.6f, 0.7f), new Color(0.2f, 0.45f, 0.7f), W.Spear, ShieldKind.Round),
            "rain_leader_warrior" => Knight(kind, 2.1f, new Color(0.6f, 0.7f, 0.8f), new Color(0.1f, 0.3f, 0.6f), W.GreatSword, null),
            "rain_leader_giant" => Brute(kind, 2.8f, new Color(0.5f, 0.6f, 0.7f), new Color(0.1f, 0.3f, 0.6f), W.Hammer),
            "troll" or "troll_warrior" => Brute(kind, 2.5f, new Color(0.45f, 0.6f, 0.55f), Leather, W.Club),
            "troll_wizard" => Brute(kind, 2.4f, new Color(0.4f, 0.5f, 0.65f), new Color(0.35f, 0.2f, 0.5f), W.Staff).Wear("skull", A.Skull, Bone, true),
            "troll_giant" => Brute(kind, 3.2f, new Color(0.4f, 0.55f, 0.45f), Leather, W.Hammer, 1.7f),
            "ogre" => OgreFigure(kind),
            "fat_ogre" => Brute(kind, 2.6f, new Color(0.8f, 0.6f, 0.5f), new Color(0.4f, 0.3f, 0.2f), W.Mace, 2f),
            "cyclop" or "cyclop_leader" or "a5_cyclop" => CyclopFigure(kind),
            "minotaur" => Textured(Minotaur(kind), "minotaur", "Minotauros_A", "Minotauros_B", "Minotauros_C"),
            "lizard" or "lizard_leader" => LizardFigure(kind),
            "boss_reptil" => Lizard(kind, 3f, new Color(0.3f, 0.45f, 0.2f), W.GreatAxe),
            "elven" or "elven_warrior" or "elven_archer" or "elven_wizard" => Elf(kind),
            "elven_giant" => Textured(Elf("elven_giant_base", 2.6f, W.GreatSword), "elven_giant", "ElvenBody_A", "ElvenBody_B", "ElvenBody_C"),
            "bone_fighter" => Textured(SkeletonFigure.Plain(kind, 2f, W.GreatAxe), "bone_fighter", "BoneFighter_A", "BoneFighter_B", "BoneFighter_C", "BoneFighter_D"),
            "a5_skeleton" => SkeletonFigure.Plain(kind, 1.85f, W.Sword),
            "a5_lord_king" => SkeletonFigure.Plain(kind, 2.4f, W.GreatSword).Wear("crown", A.Crown, Gold, true).Wear("cape", A.Cape, new Color(0.5f, 0.05f, 0.1f), true),
            "merc_golem1" or "merc_golem2" or "merc_golem3" or "merc_golem4" or "a5_golem_stone" => Golem(kind, new Color(0.5f, 0.48f, 0.45f)),
            "a5_golem_fire" => Golem(kind, new Color(0.85f, 0.35f, 0.1f)),
            "a5_golem_ice" => Golem(kind, new Color(0.6f, 0.8f, 0.95f)),
            "merc_fallen_angel" => Angel(kind, new Color(0.2f, 0.2f, 0.25f)),
            "boss_goddess" => Angel(kind, new Color(0.95f, 0.9f, 0.7f)),
            "a5_evil_girl" => Girl(kind, new Color(0.5f, 0.1f, 0.4f), W.Dagger),
            "baron_daughter" => Girl(kind, new Color(0.75f, 0.6f, 0.9f), W.Sword).Shield("shield", ShieldKind.Round, new Color(0.6f, 0.2f, 0.6f)),
            _ => Generic(kind),
        };
    }

    /// <summary>
    /// Builds the folder from the kind's short name, so "imp" becomes "Enemies/imp/". The first of
    /// the names is the one worn at the start, so their order matters.
    /// </summary>
    private static KindDress Textured(KindDress dress, string folder, params string[] names) => dress.Textured("Enemies/" + folder + "/", names);

    /// <summary>
    /// Unarmed and bare-armed, with height and bulk telling the variants apart. The ghoul's claws
    /// are added by its case in Humanoid.
    /// </summary>
    private static KindDress Zombie(string kind, float height, float bulk)
    {
        var look = L(kind, height, new Color(0.62f, 0.72f, 0.55f), new Color(0.45f, 0.4f, 0.32f), new Color(0.3f, 0.28f, 0.25f), bulk);
        look.eyes = new Color(0.9f, 0.9f, 0.3f);
        // The part's name follows the kind, so "zombie_fat" has "zombie_fat_body". Renaming a kind
        // therefore renames the part as well.
        look.bodyPart = kind + "_body";
        look.hairStyle = HairStyle.None;
        look.longSleeves = false;
        return new KindDress(look);
    }

    /// <summary>
    /// Takes no kind, since both its name and its part names are fixed. No piece is marked as
    /// shown, so until a look turns some on, only the floating body with its skull face is seen.
    /// </summary>
    private static KindDress WraithFigure()
    {
        var look = L("wraith", 1.9f, new Color(0.45f, 0.42f, 0.5f), new Color(0.2f, 0.18f, 0.25f), new Color(0.2f, 0.18f, 0.25f));
        look.floating = true;
        look.skullFace = true;
        look.bodyPart = "wraith_body_LOD1";
        look.eyes = new Color(1f, 0.3f, 0.2f);
        var cloth = new Color(0.25f, 0.2f, 0.3f);
        // Some pieces stand in a slot of another nature: the hair is a skull cap and the scythe a
        // spear model enlarged to 1.2 * 1.9 / 1.8, about 1.27. Lookups go by name, so the model
        // behind a name can be changed freely.
        return new KindDress(look).Wear("wraith_cloth_LOD1", A.Robe, cloth).Wear("wraith_dress_LOD1", A.Robe, new Color(0.35f, 0.1f, 0.15f))
            .Wear("wraith_sleeve_LOD1", A.BracerL, cloth).Wear("wraith_wristband_LOD1", A.BracerR, Iron).Wear("wraith_shoulderpad_LOD1", A.ShoulderPads, Iron)
            .Wear("wraith_scarf_LOD1", A.Scarf, new Color(0.5f, 0.1f, 0.1f)).Wear("wraith_necklace_LOD1", A.Necklace, Bone)
            .Wear("wraith_hair_LOD1", A.Skull, new Color(0.8f, 0.8f, 0.85f)).Wear("wraith_hood_LOD1", A.Hood, cloth)
            .Hold("wraith_Axe_LOD1", W.GreatAxe, Iron).Hold("wraith_scythe_LOD1", W.Spear, Iron, scale: 1.2f);
    }

    /// <summary>
    /// In spite of its name it is a two-legged figure on the humanoid rig, made dog-like by a long
    /// snout, tail and pointed ears. It holds no weapon.
    /// </summary>
    private static KindDress DemonDog(string kind)
    {
        var look = L(kind, 1.7f, new Color(0.5f, 0.2f, 0.15f), new Color(0.5f, 0.2f, 0.15f), new Color(0.3f, 0.1f, 0.1f), 1.2f);
        look.bodyPart = "Demon_Base";
        look.snout = 1.1f;
        look.tail = 0.6f;
        look.pointedEars = true;
        look.hairStyle = HairStyle.Spiky;
        look.hair = new Color(0.15f, 0.05f, 0.05f);
        look.eyes = new Color(1f, 0.9f, 0.1f);
        // The five armour pieces start hidden. Textured comes last but reads the bodyPart set
        // above, so the colourings go on "Demon_Base" and not on the armour.
        return Textured(new KindDress(look).Wear("Demon_Armor_01", A.ShoulderPads, Iron).Wear("Demon_Armor_02", A.ChestPlate, Iron)
            .Wear("Demon_Armor_03", A.Greaves, new Color(0.3f, 0.25f, 0.2f)).Wear("Demon_Armor_04", A.Tabard, new Color(0.4f, 0.05f, 0.05f))
            .Wear("Demon_Armor_05", A.Helmet, Gold), "demon_dog", "Demon-A", "Demon-B", "Demon-C", "Demon-D", "Demon-E");
    }

    /// <summary>
    /// Winged demon built by hand instead of through Demon, because it needs white skin, a named
    /// body part and a body with two materials.
    /// </summary>
    private static KindDress TwinDemon(string kind)
    {
        var look = L(kind, 2.9f, Color.white, Color.white, new Color(0.7f, 0.7f, 0.7f), 1.4f);
        look.wings = true;
        look.tail = 0.8f;
        look.bodyPart = "twins_body";
        look.hairStyle = HairStyle.None;
        // Splitting the body into two materials is put off with Finish, because "twins_body"
        // exists only after the figure is built. The name must be the same as the bodyPart above.
        return new KindDress(look).Wear("horns", A.Horns, new Color(0.1f, 0.1f, 0.1f), true).Hold("weapon", W.GreatSword, Iron, true)
            .Finish(figure => KindTextures.Materials(figure, "twins_body", 2));
    }

    /// <summary>
    /// Tiny winged demon with a big head. Its spear shrinks twice, by the 0.8 given and by the
    /// height: 0.8 * 1.1 / 1.8 is about 0.49. The colourings are added by the caller, after
    /// bodyPart is set here.
    /// </summary>
    private static KindDress Imp(string kind)
    {
        var look = L(kind, 1.1f, new Color(0.75f, 0.3f, 0.25f), new Color(0.75f, 0.3f, 0.25f), new Color(0.4f, 0.15f, 0.1f));
        look.headSize = 1.4f;
        look.wings = true;
        look.tail = 0.5f;
        look.pointedEars = true;
        look.hairStyle = HairStyle.None;
        look.bodyPart = "ImpPack_body";
        return new KindDress(look).Wear("horns", A.Horns, new Color(0.2f, 0.15f, 0.1f), true).Hold("weapon", W.Spear, Iron, true, 0.8f);
    }

    /// <summary>
    /// Starts from Brute, so the loincloth, belt and club named "weapon" are shown from the
    /// beginning, while everything added here waits hidden.
    /// </summary>
    private static KindDress OgreFigure(string kind)
    {
        var d = Brute(kind, 2.7f, new Color(0.7f, 0.58f, 0.45f), Leather, W.Club, 1.7f);
        // Changing Look after the dress was made works because Build reads it later, but this must
        // stay above the Textured call at the end.
        d.Look.bodyPart = "ogre_body";
        d.Look.tusks = true;
        string[] pads = ["ogre_shoulderpad_00", "ogre_shoulderpad_01", "ogre_shoulderpad_02"];
        // Pad 00 is the left shoulder and 01 the right, both leather; 02 is an iron pair for both
        // shoulders.
        for (int i = 0; i < pads.Length; i++)
            d.Wear(pads[i], i == 0 ? A.ShoulderPadL : i == 1 ? A.ShoulderPadR : A.ShoulderPads, i == 2 ? Iron : Leather);
        // The names are lookup keys exactly as spelled, so keep the spelling unless every user of
        // them changes too.
        d.Wear("ogre_helmelt_01", A.Helmet, Iron).Wear("ogre_helmelt_02", A.Horns, Bone).Wear("ogre_helmelt_03", A.Cap, Leather);
        (string, W)[] weapons = [("ogre_axe", W.GreatAxe), ("ogre_club", W.Club), ("ogre_hammer", W.Hammer), ("ogre_mace", W.Mace), ("ogre_morningstar", W.Mace), ("ogre_sword", W.GreatSword)];
        // Each weapon is an object of its own, made at 1.4 * 2.7 / 1.8 = 2.1. Mace and morningstar
        // share a model and differ only in name.
        foreach (var (name, w) in weapons)
            d.Hold(name, w, Iron, scale: 1.4f);
        return Textured(d, "ogre", "BodyOgre-A", "BodyOgre-B", "BodyOgre-C", "BodyOgre-D");
    }

    /// <summary>
    /// One-eyed giants in two forms: "cyclop" has colourings and leaves its weapon to the look,
    /// while "cyclop_leader" and "a5_cyclop" hold a club from the start.
    /// </summary>
    private static KindDress CyclopFigure(string kind)
    {
        float h = kind == "cyclop_leader" ? 3.4f : 3f;
        var look = L(kind, h, new Color(0.75f, 0.62f, 0.48f), new Color(0.75f, 0.62f, 0.48f), Leather, 1.6f);
        look.oneEye = true;
        look.hairStyle = HairStyle.None;
        look.longSleeves = false;
        look.bodyPart = "cyclop_body";
        look.eyes = new Color(0.95f, 0.3f, 0.1f);
        // Both named weapons start hidden. At scale 1.6 and height 3 they come out about 2.67
        // times normal size, and on the taller leader about 3.02.
        var d = new KindDress(look).Wear("loincloth", A.Skirt, Leather, true).Hold("Cyclop_club_LOD1", W.Club, Iron, scale: 1.6f).Hold("Cyclops_Trunk_LOD1", W.Hammer, Leather, scale: 1.6f);
        // Returns before the shown club is added, so a plain cyclop has empty hands until one of
        // the two weapons above is turned on.
        if (kind == "cyclop")
            return Textured(d, "cyclop", "BodyCyclop-A", "BodyCyclop-B", "BodyCyclop-C", "BodyCyclop-D");
        d.Hold("club", W.Club, Iron, true, 1.6f);
        return d;
    }

    /// <summary>
    /// Sets the body part that the caller's Textured then colours. The horns, loincloth and great
    /// axe are shown from the start.
    /// </summary>
    private static KindDress Minotaur(string kind)
    {
        var look = L(kind, 2.6f, new Color(0.45f, 0.3f, 0.2f), new Color(0.45f, 0.3f, 0.2f), Leather, 1.5f);
        look.snout = 0.7f;
        look.hairStyle = HairStyle.None;
        look.bodyPart = "Minotauros_body";
        return new KindDress(look).Wear("horns", A.Horns, Bone, true).Wear("loincloth", A.Skirt, Leather, true).Hold("weapon", W.GreatAxe, Iron, true, 1.3f);
    }

    /// <summary>
    /// Shared reptile shape: long snout, full tail, no hair and one shown weapon. "boss_reptil"
    /// uses it as it is, while LizardFigure adds the pieces of the ordinary lizards.
    /// </summary>
    private static KindDress Lizard(string kind, float height, Color skin, W weapon)
    {
        var look = L(kind, height, skin, skin, FigureColorsOf(skin), 1.1f);
        look.snout = 1.2f;
        look.tail = 1f;
        look.hairStyle = HairStyle.None;
        look.eyes = new Color(1f, 0.85f, 0.1f);
        return new KindDress(look).Hold("weapon", weapon, Iron, true);
    }

    /// <summary>
    /// The leader and the common lizard share the body part but part ways after it: the leader has
    /// fixed, shown pieces and the common one a hidden set with four colourings.
    /// </summary>
    private static KindDress LizardFigure(string kind)
    {
        var d = Lizard(kind, kind == "lizard_leader" ? 2.3f : 1.9f, new Color(0.35f, 0.6f, 0.3f), W.Club);
        d.Look.bodyPart = "lizard_body";
        // The leader leaves here, so it gets neither the optional pieces nor the colourings below.
        if (kind == "lizard_leader")
            return d.Wear("crest", A.Mohican, new Color(0.8f, 0.2f, 0.1f), true).Shield("shield", ShieldKind.Round, Leather, true);
        // These are hidden and come in addition to the club named "weapon" that Lizard already
        // shows.
        d.Hold("Spear_LOD1", W.Spear, Iron).Hold("Axe_LOD1", W.Axe, Iron).Hold("Club_LOD1", W.Club, Iron)
            .Wear("necklace_LOD1", A.Necklace, Bone).Wear("Lizard Man-ShoulderPad_LOD1", A.ShoulderPadR, Leather)
            .Shield("Shield_LOD1", ShieldKind.Round, Leather).Wear("Helmet_LOD1", A.Helmet, Iron);
        return Textured(d, "lizard", "BodyLizard-A", "BodyLizard-B", "BodyLizard-C", "BodyLizard-D");
    }

    /// <summary>
    /// Chooses weapon and cloth for the normal-sized elves and adds their shared colourings.
    /// "elven" and "elven_warrior" both take the last case, sword and yellowish cloth.
    /// </summary>
    private static KindDress Elf(string kind)
    {
        var (weapon, cloth) = kind switch
        {
            "elven_archer" => (W.Bow, new Color(0.25f, 0.5f, 0.25f)),
            "elven_wizard" => (W.Staff, new Color(0.3f, 0.35f, 0.7f)),
            _ => (W.Sword, new Color(0.6f, 0.6f, 0.3f)),
        };
        return Textured(Elf(kind, 1.9f, weapon, cloth), "elven", "ElfBody_A", "ElfBody_B", "ElfBody_C", "ElfBody_D");
    }

    /// <summary>
    /// Builds the elf body at any height. Called directly for "elven_giant" with the name
    /// "elven_giant_base", so that figure's look carries this name and its body part is
    /// "elven_giant_base_body".
    /// </summary>
    private static KindDress Elf(string kind, float height, W weapon, Color? cloth = null)
    {
        // Callers that give no cloth, such as the giant, get green.
        var look = L(kind, height, new Color(0.9f, 0.82f, 0.72f), cloth ?? new Color(0.3f, 0.5f, 0.35f), new Color(0.3f, 0.25f, 0.2f), 0.9f);
        look.pointedEars = true;
        look.hairStyle = HairStyle.Long;
        look.hair = new Color(0.9f, 0.85f, 0.6f);
        look.bodyPart = kind + "_body";
        // The cape is a darker shade of whichever cloth was chosen; the default green (0.3, 0.5,
        // 0.35) gives (0.21, 0.35, 0.245).
        return new KindDress(look).Wear("cape", A.Cape, FigureColorsOf(look.shirt), true).Hold("weapon", weapon, Steel, true);
    }

    /// <summary>
    /// One shape for all golems, with the stone colour as the only difference. Legs and shoulder
    /// rocks use its darker shade, so they stand out from the body, and the hands stay empty.
    /// </summary>
    private static KindDress Golem(string kind, Color stone)
    {
        var look = L(kind, 2.8f, stone, stone, FigureColorsOf(stone), 1.9f);
        look.headSize = 0.7f;
        look.limbThickness = 1.3f;
        look.hairStyle = HairStyle.None;
        look.eyes = new Color(1f, 0.9f, 0.4f);
        return new KindDress(look).Wear("rocks", A.ShoulderPads, FigureColorsOf(stone), true);
    }

    /// <summary>
    /// Winged woman in a robe of one tone, with a gold crown and spear. Besides the tone passed in,
    /// the name decides the hair: gold for "boss_goddess", near black for others.
    /// </summary>
    private static KindDress Angel(string kind, Color tone)
    {
        var look = L(kind, 2.4f, new Color(0.9f, 0.8f, 0.72f), tone, tone);
        look.female = true;
        look.wings = true;
        look.hairStyle = HairStyle.Long;
        look.hair = kind == "boss_goddess" ? Gold : new Color(0.1f, 0.1f, 0.1f);
        return new KindDress(look).Wear("robe", A.Robe, tone, true).Wear("crown", A.Crown, Gold, true).Hold("weapon", W.Spear, Gold, true);
    }

    /// <summary>
    /// The weapon is named "sword" whatever its model, so the dagger of "a5_evil_girl" is found
    /// under that name too. It starts hidden, because shown is left at false.
    /// </summary>
    private static KindDress Girl(string kind, Color dress, W weapon)
    {
        var look = L(kind, 1.65f, new Color(0.92f, 0.78f, 0.68f), dress, dress);
        look.female = true;
        look.hairStyle = HairStyle.Ponytail;
        look.hair = new Color(0.55f, 0.3f, 0.15f);
        return new KindDress(look).Wear("skirt", A.Skirt, dress, true).Hold("sword", weapon, Steel);
    }

    /// <summary>
    /// The last letter of the name picks the model, which sets plate, weapon, shield and colourings
    /// together.
    /// </summary>
    private static KindDress ArmorFighter(string kind)
    {
        // Only capital A to D count. "armor_fighter" ends in "r" and so becomes model A.
        char model = kind[^1] is >= 'A' and <= 'D' ? kind[^1] : 'A';
        var plate = model switch { 'A' => Steel, 'B' => Iron, 'C' => Gold, _ => new Color(0.3f, 0.15f, 0.1f) };
        // A and C carry a great sword, B and D a great axe. Only C has a shield; the others pass
        // null, since leaving it out would give them a kite shield.
        var d = Knight(kind, 2f, plate, new Color(0.4f, 0.1f, 0.1f), model is 'B' or 'D' ? W.GreatAxe : W.GreatSword, model == 'C' ? ShieldKind.Tower : null);
        d.Look.bodyPart = "armor_body";
        // Models A and D have two colourings, B and C four. For B this gives "B1" to "B4", which
        // the next line turns into "Warrior_B1" to "Warrior_B4".
        string[] colourings = model switch { 'A' => ["A1", "A2"], 'D' => ["D1", "D2"], _ => [model + "1", model + "2", model + "3", model + "4"] };
        return Textured(d, "armor_fighter", colourings.Select(c => "Warrior_" + c).ToArray());
    }

    /// <summary>
    /// Last stop for any name: a few named kinds get a fixed silhouette, and all others a plain
    /// figure whose cloth and weapon are worked out from the name. The same name thus gives the
    /// same look each time.
    /// </summary>
    private static KindDress Generic(string kind)
    {
        // Hashes the name by hand because string.GetHashCode differs from run to run in .NET,
        // which would change the colours at each start. The multiplication is meant to overflow,
        // so it must not run in a checked context.
        uint h = 2166136261;
        foreach (char c in kind)
            h = (h ^ c) * 16777619;
        // Each channel falls between 0.25 and 0.74, avoiding very dark and very bright cloth: a
        // remainder of 37 gives 0.62. The shifts take different bits of the hash, so the three
        // channels vary separately.
        var cloth = new Color(0.25f + h % 50 / 100f, 0.25f + (h >> 6) % 50 / 100f, 0.25f + (h >> 12) % 50 / 100f);
        // The name also decides the size, so an unlisted boss, giant or juggernaut still towers
        // over the rest at 2.5 instead of 1.8.
        bool big = kind.StartsWith("boss_", StringComparison.Ordinal) || kind.Contains("giant", StringComparison.Ordinal) || kind.Contains("juggernaut", StringComparison.Ordinal);
        var look = L(kind, big ? 2.5f : 1.8f, new Color(0.85f, 0.68f, 0.55f), cloth, FigureColorsOf(cloth), big ? 1.3f : 1f);
        // The remainder runs from 0 to 4, so the last case stands for 4, the dagger.
        W weapon = ((h >> 8) % 5) switch { 0 => W.Sword, 1 => W.Axe, 2 => W.Mace, 3 => W.Spear, _ => W.Dagger };
        // Cloth, look and weapon from above are used only in part here. The knights take the
        // hashed cloth, the hooded kinds the whole look with a dagger, and the final case both
        // look and weapon; the other cases set their own colours and sizes.
        return kind switch
        {
            "default_knight" or "royal_knight" or "paladin1" or "templar1" or "guild_soldier" or "baron_soldier" =>
                Knight(kind, 1.85f, kind is "paladin1" or "royal_knight" ? Gold : Steel, cloth, kind == "baron_soldier" ? W.Spear : W.Sword, kind == "templar1" ? ShieldKind.Tower : ShieldKind.Kite),
            "barbarian1" => Brute(kind, 1.95f, new Color(0.85f, 0.65f, 0.5f), new Color(0.4f, 0.25f, 0.15f), W.GreatAxe, 1.3f, 0.8f).Wear("beard", A.Beard, new Color(0.6f, 0.3f, 0.1f), true),
            "wizard1" => Robed(kind, 1.8f, new Color(0.85f, 0.68f, 0.55f), new Color(0.2f, 0.3f, 0.75f), W.Staff, A.PointedHat).Wear("beard", A.Beard, new Color(0.9f, 0.9f, 0.9f), true),
            "thief1" or "hood_warrior" or "underworld_assassin" => new KindDress(look).Wear("hood", A.Hood, new Color(0.15f, 0.15f, 0.15f), true).Wear("mask", A.Mask, new Color(0.1f, 0.1f, 0.1f), true).Hold("weapon", W.Dagger, Steel, true),
            "shaman1" => Robed(kind, 1.8f, new Color(0.55f, 0.4f, 0.3f), new Color(0.5f, 0.35f, 0.15f), W.Staff, A.Skull).Wear("necklace", A.Necklace, Bone, true),
            "dwarf1" => new KindDress(L(kind, 1.35f, new Color(0.85f, 0.65f, 0.55f), new Color(0.5f, 0.3f, 0.15f), Iron, 1.4f)).Wear("beard", A.Beard, new Color(0.7f, 0.35f, 0.1f), true)
                .Wear("helmet", A.Helmet, Iron, true).Hold("weapon", W.Axe, Steel, true),
            "evo_ice_demon" => Demon(kind, 2.2f, new Color(0.55f, 0.8f, 1f), W.Spear, false),
            "evo_fire_demon" => Demon(kind, 2.2f, new Color(1f, 0.45f, 0.1f), W.Mace, true),
            _ => new KindDress(look).Hold("weapon", weapon, Steel, true),
        };
    }
}
