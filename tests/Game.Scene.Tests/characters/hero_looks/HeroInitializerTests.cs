using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Engine;
using static KeldraSaga.Game.Tests.characters.hero_looks.DressingBench;
using static Vantor.KeldraARPG1.Common.KDConsts;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.characters.hero_looks;

public sealed class HeroInitializerTests : IDisposable
{
    private readonly DressingBench bench = new();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void A_hero_without_armour_shows_every_body_part_and_wears_no_piece()
    {
        var figure = Figure(female: true);
        // Hidden beforehand so that the test shows the dressing turning parts back on, not merely
        // leaving them alone.
        foreach (string part in new[] { "body", "lower", HeroFigure.Hair, BraPart })
            Part(figure, part).SetActive(false);

        HeroInitializer.MountEquipments(figure, Wearing(true));

        Assert.All(Enumerable.Range(0, Model(figure).childCount), i => Assert.True(Model(figure).GetChild(i).gameObject.activeSelf));
        Assert.Empty(Pieces(figure));
    }

    /// <summary>
    /// The rows fix how the list is read: "(f)" may stand before or after a name and limits it to a
    /// heroine, case is ignored, and empty entries or unknown names are passed over.
    /// </summary>
    [Theory]
    [InlineData(true, "HU_BRA(f),HU_HAIR", new[] { "HU_BRA", "HU_HAIR" })]
    [InlineData(false, "HU_BRA(f),HU_HAIR", new[] { "HU_HAIR" })]
    [InlineData(true, "(f)HU_BRA", new[] { "HU_BRA" })]
    [InlineData(true, ",,hu_hair,,NoSuchPart", new[] { "HU_HAIR" })]
    [InlineData(false, "", new string[0])]
    public void Disabled_parts_hide_the_named_parts_and_those_marked_female_only_on_a_heroine(bool female, string disabled, string[] hidden)
    {
        // The figure has the bra part for either sex, so on a hero it stays visible because of the
        // marker and not because it is absent.
        var figure = Figure(female);

        HeroInitializer.DisableParts(figure, female, disabled);

        foreach (string part in new[] { "body", "lower", "head", "gloves", "boots", HeroFigure.Hair, HeroFigure.Underwear, BraPart })
            Assert.True(Part(figure, part).activeSelf != hidden.Contains(part), part);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cards_disabled_parts_follow_the_heros_sex_when_it_is_worn(bool female)
    {
        var figure = Figure(female);
        var helmet = Card(EquipCardTypes.HeadFighter, d => d with { DisabledParts = "HU_BRA(f),HU_HAIR" });
        bench.ServePieces(helmet, female);

        HeroInitializer.MountEquipments(figure, Wearing(female, helmet));

        Assert.False(Part(figure, HeroFigure.Hair).activeSelf);
        // The "(f)" marker takes effect only for the heroine: her bra part is hidden, his stays.
        Assert.Equal(!female, Part(figure, BraPart).activeSelf);
        Assert.True(Part(figure, "head").activeSelf);
        Assert.Single(Pieces(figure));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_robe_mounts_its_body_pieces_on_the_body_and_its_leg_piece_on_the_lower_part(bool female, bool replacing)
    {
        var figure = Figure(female);
        var lower = Part(figure, "lower").GetComponent<SkinnedMeshRenderer>()!;
        var spine = lower.bones.First(b => b!.name == HumanoidBones.Spine);
        // Gives the lower part another root bone than the body, so that the root a piece ends up
        // with tells which part it was mounted on.
        lower.rootBone = spine;
        // The other sex gets different counts and the opposite replacing flag. Reading the wrong
        // sex's fields would then mount 9 pieces instead of 3, or hide the wrong parts.
        var robe = Card(EquipCardTypes.BodyMage, d => female
            ? d with { NumberOfPartsF = 2, NumberOfPartsFLower = 1, NumberOfPartsM = 5, NumberOfPartsMLower = 4, IsIncludingLower = true, IsReplacingPartF = replacing, IsReplacingPartM = !replacing }
            : d with { NumberOfPartsM = 2, NumberOfPartsMLower = 1, NumberOfPartsF = 5, NumberOfPartsFLower = 4, IsIncludingLower = true, IsReplacingPartM = replacing, IsReplacingPartF = !replacing });
        bench.ServePieces(robe, female);
        string basePath = "Equipment/Avatar/Mage/" + (female ? "F" : "M") + "/body";

        HeroInitializer.MountEquipments(figure, Wearing(female, robe));

        var pieces = Pieces(figure);
        // Leg pieces continue the numbering of the body pieces: two for the body are "body" and
        // "body2", so the one for the legs is "body3".
        Assert.Equal([basePath, basePath + "2", basePath + "3"], pieces.Select(p => p.name.Replace("(Clone)", "", StringComparison.Ordinal)));
        // Both layers of a piece must agree on one root bone, or Single throws.
        var roots = pieces.Select(p => p.GetComponentsInChildren<SkinnedMeshRenderer>().Select(r => r.rootBone!.name).Distinct().Single()).ToList();
        Assert.Equal([HumanoidBones.Hips, HumanoidBones.Hips, HumanoidBones.Spine], roots);
        // One replacing flag governs both parts, because the robe includes the lower one.
        Assert.Equal(!replacing, Part(figure, "body").activeSelf);
        Assert.Equal(!replacing, Part(figure, "lower").activeSelf);
    }

    [Fact]
    public void Pieces_sit_at_the_containers_origin_on_its_layer_and_deform_with_the_bodys_bones()
    {
        var figure = Figure(false);
        // A layer set on the container alone, so finding it on a piece and its children shows that
        // it was passed down.
        Container(figure).gameObject.layer = 9;
        var gloves = Card(EquipCardTypes.GlovesFighter);
        bench.ServePieces(gloves, false, piece =>
        {
            // An offset and a turn that the dressing must clear; a piece left at its own pose
            // would not line up with the body.
            piece.transform.localPosition = new System.Numerics.Vector3(1f, 2f, 3f);
            piece.transform.localRotation = QuaternionEx.Euler(0f, 90f, 0f);
        });

        HeroInitializer.MountEquipments(figure, Wearing(false, gloves));

        var piece = Assert.Single(Pieces(figure));
        Assert.Equal(System.Numerics.Vector3.Zero, piece.transform.localPosition);
        Assert.Equal(System.Numerics.Quaternion.Identity, piece.transform.localRotation);
        Assert.All(piece.GetComponentsInChildren<Transform>(true), t => Assert.Equal(9, t.gameObject.layer));
        var body = Part(figure, "gloves").GetComponent<SkinnedMeshRenderer>()!;
        Assert.All(piece.GetComponentsInChildren<SkinnedMeshRenderer>(), r => Assert.Equal(body.bones, r.bones));
        Assert.False(Part(figure, "gloves").activeSelf);
    }

    public enum OwnBones { None, Kept, FirstGone }

    [Theory]
    [InlineData(OwnBones.None, true)]
    [InlineData(OwnBones.FirstGone, true)]
    [InlineData(OwnBones.Kept, false)]
    public void A_piece_takes_the_bodys_skeleton_unless_it_brings_a_whole_one(OwnBones own, bool takesBodys)
    {
        var figure = Figure(false);
        var boots = Card(EquipCardTypes.BootsFighter);
        var own1 = new GameObject("OwnRoot").transform;
        var own2 = new GameObject("OwnBone").transform;
        var gone = new GameObject("Gone").transform;
        // Destroyed at once, so the array still has an entry but the engine treats the object as
        // null. Checking only the array's length would take this skeleton for a whole one.
        Object.DestroyImmediate(gone.gameObject);
        bench.ServePieces(boots, false, piece =>
        {
            foreach (var renderer in piece.GetComponentsInChildren<SkinnedMeshRenderer>())
            {
                renderer.bones = own switch { OwnBones.Kept => [own1, own2], OwnBones.FirstGone => [gone, own2], _ => [] };
                renderer.rootBone = own == OwnBones.None ? null : own2;
            }
        });

        HeroInitializer.MountEquipments(figure, Wearing(false, boots));

        var body = Part(figure, "boots").GetComponent<SkinnedMeshRenderer>()!;
        foreach (var renderer in Assert.Single(Pieces(figure)).GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            Assert.Equal(takesBodys, renderer.bones.SequenceEqual(body.bones));
            // The root bone goes with the bones. For FirstGone the piece's own root is still alive
            // and is replaced all the same.
            Assert.Equal(takesBodys ? body.rootBone : own2, renderer.rootBone);
        }
    }

    /// <summary>
    /// Set n asks for the suffix n + 1. Set 1 finds "fix_main_2" but no "fix_trim_2", so the trim
    /// keeps its texture; set 2 finds both "_3" variants; zero and below change nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "fix_main", "fix_trim")]
    [InlineData(-1, "fix_main", "fix_trim")]
    [InlineData(1, "fix_main_2", "fix_trim")]
    [InlineData(2, "fix_main_3", "fix_trim_3")]
    public void A_set_piece_wears_the_textures_of_its_set_and_keeps_a_texture_without_a_variant(int setNumber, string main, string trim)
    {
        var figure = Figure(true);
        var body = Card(EquipCardTypes.BodyFighter, d => d with { NumberOfPartsF = 1 }, setNumber);
        bench.ServePieces(body, true);
        // "fix_main_1" is served as a trap: if set 0 were given a suffix too, the main layer would
        // pick it up.
        foreach (string texture in new[] { "fix_main_2", "fix_main_3", "fix_trim_3", "fix_main_1" })
            bench.ServeTexture(body, texture);

        HeroInitializer.MountEquipments(figure, Wearing(true, body));

        var piece = Assert.Single(Pieces(figure));
        Assert.Equal(main, Layer(piece, "main").sharedMaterial!.mainTexture!.name);
        Assert.Equal(trim, Layer(piece, "trim").sharedMaterial!.mainTexture!.name);
    }

    [Theory]
    [InlineData(EquipRarities.A_Common, false)]
    [InlineData(EquipRarities.B_Uncommon, true)]
    [InlineData(EquipRarities.E_Legendary, true)]
    public void Above_common_rarity_the_trim_and_only_the_trim_is_dyed_in_the_raritys_colour(EquipRarities rarity, bool dyed)
    {
        var figure = Figure(false);
        var helmet = Card(EquipCardTypes.HeadChainmail, rarity: rarity);
        bench.ServePieces(helmet, false);

        HeroInitializer.MountEquipments(figure, Wearing(false, helmet));

        var piece = Assert.Single(Pieces(figure));
        var trim = Layer(piece, "trim").sharedMaterial!;
        var main = Layer(piece, "main").sharedMaterial!;
        var rarityColour = CardsHelper.GetColorByRarity(rarity);
        // The shader tells whether the trim was dyed: a common piece keeps the plain one, and
        // rarer ones change to the tintable shader.
        Assert.Equal(dyed, trim.shader.name == HeroInitializer.TintableShader);
        // The dye is a blend from white towards the rarity's colour by the RarityDye share, not
        // the full colour.
        if (dyed)
            Assert.Equal(Color.Lerp(Color.white, rarityColour, HeroInitializer.RarityDye), trim.color);
        Assert.Equal("Mobile/Diffuse", main.shader.name);
        Assert.Equal("fix_trim", trim.mainTexture!.name);
    }

    [Theory]
    [InlineData(true, "Equip prefab not found: BodyFighter_FB1 (1)")]
    [InlineData(false, "Equip prefab not found: BodyFighter_MB1 (1)")]
    public void A_missing_piece_is_logged_by_type_sex_and_number_and_the_others_are_still_mounted(bool female, string line)
    {
        var figure = Figure(female);
        var body = Card(EquipCardTypes.BodyFighter, d => d with { NumberOfPartsF = 3, NumberOfPartsM = 3 });
        bench.ServePieces(body, female);
        // Has to follow ServePieces, which registers a piece at this same path. Index 1 is the
        // second piece, and the "(1)" in the logged line counts from zero in the same way.
        bench.Withhold(LevelPrefabs.EquipmentPartPaths(body, female, false)[1]);
        using var log = new LogCapture();

        HeroInitializer.MountEquipments(figure, Wearing(female, body));

        // Compares the whole list, so a second error, or one for a piece that is there, fails too.
        Assert.Equal([line], log.Of(LogType.Error));
        Assert.Equal(2, Pieces(figure).Count);
    }

    /// <summary>
    /// Ways the lower slot can break: the body part is missing, the part has no skinned renderer,
    /// or the armour piece has none.
    /// </summary>
    public enum Fault { NoLowerPart, NoLowerSkin, PieceWithoutSkin }

    /// <summary>
    /// The fault sits in the middle slot on purpose: body is dressed before lower and head after
    /// it, so the body piece must be there and the helmet must not.
    /// </summary>
    [Theory]
    [InlineData(Fault.NoLowerPart, "BODY PART NOT FOUND: lower")]
    [InlineData(Fault.NoLowerSkin, "SKINNED RENDERER NOT FOUND: lower")]
    [InlineData(Fault.PieceWithoutSkin, "No SkinnedMeshRenderer in equipment")]
    public void A_broken_model_or_piece_stops_the_dressing_at_its_slot_and_keeps_the_slots_before(Fault fault, string message)
    {
        var figure = Figure(false);
        var body = Card(EquipCardTypes.BodyFighter, d => d with { NumberOfPartsM = 1 });
        var legs = Card(EquipCardTypes.LowerFighter);
        var helmet = Card(EquipCardTypes.HeadFighter);
        bench.ServePieces(body, false);
        bench.ServePieces(helmet, false);
        bench.ServePieces(legs, false, piece =>
        {
            // Relies on DestroyImmediate lowering childCount at once; with a destroy put off to
            // the frame's end this loop would not finish.
            while (fault == Fault.PieceWithoutSkin && piece.transform.childCount > 0)
                Object.DestroyImmediate(piece.transform.GetChild(0).gameObject);
        });
        var lower = Part(figure, "lower");
        if (fault == Fault.NoLowerPart)
            Object.DestroyImmediate(lower);
        if (fault == Fault.NoLowerSkin)
            Object.DestroyImmediate(lower.GetComponent<SkinnedMeshRenderer>()!);

        var failure = Assert.Throws<InvalidOperationException>(() => HeroInitializer.MountEquipments(figure, Wearing(false, body, legs, helmet)));

        Assert.Equal(message, failure.Message);
        var mounted = Pieces(figure).Select(p => p.name).ToList();
        Assert.Contains(mounted, n => n.Contains("/M/body", StringComparison.Ordinal));
        Assert.DoesNotContain(mounted, n => n.Contains("/M/head", StringComparison.Ordinal));
    }

    [Fact]
    public void Dressing_twice_in_one_frame_leaves_only_the_second_dressings_pieces_once_the_frame_ends()
    {
        var figure = Figure(true);
        var boots = Card(EquipCardTypes.BootsRogue);
        var gloves = Card(EquipCardTypes.GlovesRogue);
        bench.ServePieces(boots, true);
        bench.ServePieces(gloves, true);
        HeroInitializer.MountEquipments(figure, Wearing(true, boots));
        // Kept so that these very objects can be checked for destruction after the step.
        var first = Pieces(figure);

        HeroInitializer.MountEquipments(figure, Wearing(true, gloves));

        // The old boots are still children until the frame ends, beside the new gloves. Code that
        // reads the container right after a second dressing sees both.
        Assert.Equal(2, Pieces(figure).Count);
        // The body's own boots are back at once, without waiting for the old piece to go.
        Assert.True(Part(figure, "boots").activeSelf);
        bench.Host.Step();
        var left = Assert.Single(Pieces(figure));
        Assert.Contains("/F/gloves", left.name, StringComparison.Ordinal);
        Assert.All(first, p => Assert.True(p == null));
    }

    /// <summary>
    /// Looks only among the piece's direct children, where the bench puts its layers; a missing
    /// layer fails the test with a null reference.
    /// </summary>
    private static SkinnedMeshRenderer Layer(GameObject piece, string name) => piece.transform.Find(name)!.GetComponent<SkinnedMeshRenderer>()!;
}
