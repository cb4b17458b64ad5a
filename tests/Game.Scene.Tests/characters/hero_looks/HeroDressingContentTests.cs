/*
 * Dresses the real hero templates with the registered armour and weapon content, to catch data
 * that does not fit together: missing prefabs, foreign skeletons, wrong set textures or parts
 * hidden by mistake. The constructor registers the content, Hero makes a fresh figure from a
 * template, and Wearing builds the record that HeroInitializer or HeldEquipmentModels mounts on
 * it. The results are read back from the figure's Equipment container, its body parts and its
 * mount points.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using KeldraSaga.Game.Tests.common;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Content.Equipment;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using static KeldraSaga.Game.Tests.characters.hero_looks.DressingBench;
using static Vantor.KeldraARPG1.Common.KDConsts;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.characters.hero_looks;

/// <summary>The map's hero templates dressed with the game's own armour content.</summary>
public sealed class HeroDressingContentTests : IDisposable
{
    private readonly DressingBench bench = new();

    /// <summary>
    /// The bench field is initialised before this body runs, so the host exists when the content is
    /// registered. Registration has to come before Hero, which loads its template by path.
    /// </summary>
    public HeroDressingContentTests()
    {
        MapContent.Register();
        EquipmentTemplates.Register();
    }

    public void Dispose() => bench.Dispose();

    private static GameObject Hero(bool female)
        => Object.Instantiate(LevelPrefabs.Load(female ? CharacterTemplates.HeroFemalePath : CharacterTemplates.HeroMalePath)!);

    /// <summary>
    /// Walks the whole enum and keeps the five armour categories, one row per sex, so a newly added
    /// armour type is tested without touching this class.
    /// </summary>
    public static TheoryData<EquipCardTypes, bool> ArmourAndSex()
    {
        var data = new TheoryData<EquipCardTypes, bool>();
        foreach (var type in Enum.GetValues<EquipCardTypes>())
        {
            var category = GameCardEquipmentHelper.GetEquipmentDefinition(type).EquipmentCategory;
            if (category is EquipCategories.Body or EquipCategories.Lower or EquipCategories.Head or EquipCategories.Gloves or EquipCategories.Boots)
            {
                data.Add(type, true);
                data.Add(type, false);
            }
        }
        return data;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_heroes_carry_the_five_dressed_parts_on_one_skeleton_the_parts_armour_hides_and_the_armour_container(bool female)
    {
        var hero = Hero(female);
        // A missing part or renderer becomes null in the list, so the null check has to come
        // before the bones are compared.
        var skins = new[] { "body", "lower", "head", "gloves", "boots", HeroFigure.Hair, HeroFigure.Underwear }
            .Select(p => Model(hero).Find(p)?.GetComponent<SkinnedMeshRenderer>()).ToList();

        Assert.All(skins, Assert.NotNull);
        Assert.All(skins, s => Assert.Equal(skins[0]!.bones, s!.bones));
        Assert.NotNull(Model(hero).Find("Equipment"));
    }

    [Theory]
    [MemberData(nameof(ArmourAndSex))]
    public void Every_armour_piece_dresses_both_heroes_whole_on_their_skeleton_in_its_last_sets_colours(EquipCardTypes type, bool female)
    {
        var hero = Hero(female);
        var definition = GameCardEquipmentHelper.GetEquipmentDefinition(type);
        // The highest set number a card of this type can have; zero means the type has no sets.
        int set = definition.AvailableSetsCount;
        var card = new GameCardEquipment(type, EquipRarities.A_Common, set);
        // A piece that also covers the legs brings a second group of paths for the lower part, and
        // both groups must be mounted.
        int expected = LevelPrefabs.EquipmentPartPaths(card, female, false).Count
            + (card.IsIncludingLower ? LevelPrefabs.EquipmentPartPaths(card, female, true).Count : 0);
        // Opened after the hero is built, so that only messages from the dressing are judged.
        using var log = new LogCapture();

        HeroInitializer.MountEquipments(hero, Wearing(female, card));

        Assert.Empty(log.Of(LogType.Error).Concat(log.Of(LogType.Warning)));
        var pieces = Pieces(hero);
        Assert.Equal(expected, pieces.Count);
        var skeleton = Model(hero).Find("head")!.GetComponent<SkinnedMeshRenderer>()!.bones;
        foreach (var renderer in pieces.SelectMany(p => p.GetComponentsInChildren<SkinnedMeshRenderer>()))
        {
            Assert.Equal(skeleton, renderer.bones);
            // Set textures are numbered one above the set: set 2 must show a texture ending in
            // "_3". With no sets there is no suffix to check.
            if (set > 0)
                Assert.EndsWith("_" + (set + 1), renderer.sharedMaterial!.mainTexture!.name, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The rows cover the cases that differ: a helmet hides hair and not the head, leg armour takes
    /// the underwear with it, and a mage's robe also hides the legs.
    /// </summary>
    [Theory]
    [InlineData(EquipCardTypes.HeadFighter, new[] { HeroFigure.Hair })]
    [InlineData(EquipCardTypes.BodyFighter, new[] { "body" })]
    [InlineData(EquipCardTypes.LowerChainmail, new[] { "lower", HeroFigure.Underwear })]
    [InlineData(EquipCardTypes.BodyMage, new[] { "body", "lower", HeroFigure.Underwear })]
    [InlineData(EquipCardTypes.GlovesRogue, new[] { "gloves" })]
    [InlineData(EquipCardTypes.BootsPoor1, new[] { "boots" })]
    public void Worn_armour_hides_the_heroes_own_clothes_under_it_and_nothing_else(EquipCardTypes type, string[] hidden)
    {
        foreach (bool female in new[] { true, false })
        {
            var hero = Hero(female);

            HeroInitializer.MountEquipments(hero, Wearing(female, new GameCardEquipment(type)));

            foreach (Transform part in Model(hero))
            {
                // Children without a skin, such as the armour container, are skipped. For the
                // rest, being active and being listed must differ, so a part wrongly hidden fails
                // as well as one wrongly shown.
                if (part.GetComponent<SkinnedMeshRenderer>() != null)
                    Assert.True(part.gameObject.activeSelf != hidden.Contains(part.name), (female ? "her " : "his ") + part.name);
            }
        }
    }

    /// <summary>
    /// Each pass makes a new record and figure for one class and keeps the set of textures its
    /// pieces show. The gloves part staying visible shows that the starting clothes leave the hands
    /// bare.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_class_starts_in_its_own_cut_of_the_starting_clothes_with_every_piece_there(bool female)
    {
        var textures = new List<HashSet<Texture2D>>();
        foreach (var (warrior, ranger, mage) in new[] { (true, false, false), (false, true, false), (false, false, true) })
        {
            var record = Vantor.KeldraARPG1.Common.Progression.NewGame.CreateNewHero();
            record.IsFemale = female;
            Vantor.KeldraARPG1.Common.Progression.NewGame.InitNewHeroClass(record, warrior, ranger, mage);
            var hero = Hero(female);
            using var log = new LogCapture();

            HeroInitializer.MountEquipments(hero, record);

            Assert.Empty(log.Of(LogType.Error));
            Assert.False(Part(hero, "body").activeSelf);
            Assert.False(Part(hero, "lower").activeSelf);
            Assert.True(Part(hero, "gloves").activeSelf);
            textures.Add([.. Pieces(hero).SelectMany(p => p.GetComponentsInChildren<SkinnedMeshRenderer>()).Select(r => r.sharedMaterial!.mainTexture!)]);
        }
        // The three pairs are compared separately, so two classes sharing even one texture fail.
        Assert.Empty(textures[0].Intersect(textures[1]));
        Assert.Empty(textures[1].Intersect(textures[2]));
        Assert.Empty(textures[0].Intersect(textures[2]));
    }

    /// <summary>
    /// Ponytail and beard are parts apart from the hair, so hiding the hair under a helmet must not
    /// take them along.
    /// </summary>
    [Fact]
    public void Under_a_helmet_the_heroines_ponytail_still_hangs_and_the_hero_keeps_his_beard()
    {
        var heroine = Hero(true);
        var hero = Hero(false);

        HeroInitializer.MountEquipments(heroine, Wearing(true, new GameCardEquipment(EquipCardTypes.HeadSteelArmor)));
        HeroInitializer.MountEquipments(hero, Wearing(false, new GameCardEquipment(EquipCardTypes.HeadSteelArmor)));

        Assert.True(Part(heroine, HumanoidFigure.Ponytail).activeSelf);
        Assert.False(Part(heroine, HeroFigure.Hair).activeSelf);
        Assert.True(Part(hero, "beard").activeSelf);
    }

    [Theory]
    [InlineData(EquipCardTypes.Sword03, HumanoidFigure.RightHandMount)]
    [InlineData(EquipCardTypes.Bow06, HumanoidFigure.LeftHandMount)]
    [InlineData(EquipCardTypes.Shield05, HumanoidFigure.ShieldMount)]
    public void A_held_weapon_or_shield_hangs_from_the_mount_point_its_card_names(EquipCardTypes type, string point)
    {
        var hero = Hero(false);

        HeldEquipmentModels.Mount(hero, Wearing(false, new GameCardEquipment(type)));

        var held = Assert.Single(hero.GetComponentsInChildren<EquipmentMount>());
        Assert.Equal(point, held.transform.parent!.name);
        // Instantiating adds "(Clone)" to the name; without it the model carries the name of its
        // card type.
        Assert.Equal(type.ToString(), held.name.Replace("(Clone)", "", StringComparison.Ordinal));
    }

    [Fact]
    public void Mounting_the_held_models_again_replaces_the_old_ones_once_the_frame_ends()
    {
        var hero = Hero(true);
        HeldEquipmentModels.Mount(hero, Wearing(true, new GameCardEquipment(EquipCardTypes.Sword03), new GameCardEquipment(EquipCardTypes.Shield05)));

        // The second record has no shield, so the old shield must go as well as the sword it
        // replaces.
        HeldEquipmentModels.Mount(hero, Wearing(true, new GameCardEquipment(EquipCardTypes.Mace06)));
        // Old models are only removed when the frame ends; counted before this step, they could
        // still be found.
        bench.Host.Step();

        var held = Assert.Single(hero.GetComponentsInChildren<EquipmentMount>());
        Assert.StartsWith("Mace06", held.name, StringComparison.Ordinal);
    }
}
