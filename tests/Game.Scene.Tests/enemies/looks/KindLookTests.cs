/*
 * Runs the look classes of several enemy kinds on small fake models and checks which parts remain,
 * which texture or material they end with, how large the model gets and which clips are requested.
 * Typically a test builds a tree with FakeModel, passes it to Apply in a LookContext with a
 * variant and grade, and reads it back through Shown, Left and TextureOf. Where chance matters, a
 * test either installs a seeded generator or asserts what should hold whatever is rolled. Textures
 * a swap should find must be registered before Apply runs. The last tests call the shared helpers
 * for textures, parts and materials directly.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.enemies.looks;

public sealed class KindLookTests : IDisposable
{
    private readonly TestHost host = new();
    /// <summary>
    /// Paths added by Texture, kept so that Dispose can take them out again; the registry is
    /// reached through static calls and is not tied to this instance.
    /// </summary>
    private readonly List<string> registered = [];

    public void Dispose()
    {
        foreach (string path in registered)
            Resources.Unregister(path);
        host.Dispose();
    }

    private void Texture(string path)
    {
        // The name is the part after the last slash, so "Enemies/ogre/BodyOgre-B" yields a texture
        // named "BodyOgre-B", which is what the assertions compare.
        string name = path[(path.LastIndexOf('/') + 1)..];
        Resources.Register(path, () => new Texture2D(1, 1) { name = name });
        registered.Add(path);
    }

    /// <summary>
    /// These names must match parts in the Goblin tree, since the tests intersect them with the
    /// shown parts to find the weapon that was picked.
    /// </summary>
    private static readonly string[] GoblinWeapons = ["goblin_war_spear", "goblin_war_sword", "goblin_war_axe", "goblin_war_club"];

    /// <summary>
    /// The body and "stray" start shown and the rest hidden. "stray" plays a part that the look
    /// does not know and has to remove.
    /// </summary>
    private static FakeModel Goblin() => new FakeModel().Part("goblin_mesh", shown: true, texture: "goblin_warrior-A").Part("stray", shown: true)
        .Parts(GoblinWeapons).Parts("mask", "cap", "mohican", "helmet", "armor", "cloth", "goblin_shield", "boot_A", "boot_B", "goblin_quiver", "goblin_arch");

    [Fact]
    public void GoblinWarriorWithTheSpearTakesSpearClipsAndAnyOtherWeaponSwordClips()
    {
        var seen = new HashSet<string>();
        // Sixty seeds give each of the four weapons ample chance to turn up. At even odds, missing
        // one would happen in about 4 × 0.75^60 of such series, far below one in a million.
        for (int seed = 0; seed < 60; seed++)
        {
            using var rolls = KDGameContext.UseGeneratorInThisFlow(new System.Random(seed));
            var model = Goblin();
            var clips = new RecordedClips();
            new GoblinLook().Apply(new LookContext(model.Visual, EnemiesVariants.warrior, EnemiesGrades.normal, clips));

            string weapon = Assert.Single(model.Shown.Intersect(GoblinWeapons));
            // The plus sign is what RecordedClips puts before an Extend request, so this demands
            // exactly one call, and to Extend rather than UseSubfolder.
            Assert.Equal([weapon == "goblin_war_spear" ? "+Spear" : "+Sword"], clips.Requests);
            seen.Add(weapon);
        }
        Assert.Equal(GoblinWeapons.Length, seen.Count);
    }

    [Theory]
    [InlineData(EnemiesVariants.warrior)]
    [InlineData(EnemiesVariants.archer)]
    [InlineData(EnemiesVariants.wizard)]
    public void GoblinKeepsItsBodyOneBootAndOnlyWhatItShows(EnemiesVariants variant)
    {
        // No generator is installed here, so the assertions below have to hold for whatever the
        // look rolls.
        var model = Goblin();
        new GoblinLook().Apply(new LookContext(model.Visual, variant, EnemiesGrades.normal));

        Assert.Contains("goblin_mesh", model.Shown);
        Assert.DoesNotContain("stray", model.Left);
        Assert.Single(model.Shown.Intersect(["boot_A", "boot_B"]));
        // Left includes inactive parts and Shown does not, so equal lists mean that unused parts
        // were taken out of the tree and not just hidden.
        Assert.Equal(model.Left.OrderBy(n => n), model.Shown.OrderBy(n => n));
        Assert.Equal(variant == EnemiesVariants.archer, model.Shown.Contains("goblin_arch") && model.Shown.Contains("goblin_quiver"));
    }

    [Fact]
    public void TwoGoblinPartsSharingTheWarriorTextureDrawTheirAlternativesApart()
    {
        foreach (string alt in new[] { "A", "B", "C" })
            Texture("Enemies/goblin/goblin_warrior-" + alt);
        bool differed = false;
        // Two independent draws can agree by chance, so a single seed proves nothing; the loop
        // ends at the first seed where the parts differ.
        for (int seed = 0; seed < 30 && !differed; seed++)
        {
            using var rolls = KDGameContext.UseGeneratorInThisFlow(new System.Random(seed));
            var model = new FakeModel().Part("goblin_mesh", true, "goblin_warrior-A").Part("armor", true, "goblin_warrior-A").Parts(GoblinWeapons).Parts("boot_A", "boot_B");
            new GoblinLook().Apply(new LookContext(model.Visual, EnemiesVariants.warrior, EnemiesGrades.normal));
            // TextureOf returns null for a part that is gone, and the pattern keeps such a null
            // from passing as a difference.
            differed = model.TextureOf("armor") is { } armor && armor != model.TextureOf("goblin_mesh");
        }
        Assert.True(differed);
    }

    [Theory]
    [InlineData(EnemiesGrades.normal, 1f, null)]
    [InlineData(EnemiesGrades.leader, 1.15f, "D")]
    [InlineData(EnemiesGrades.miniboss, 1.25f, "D")]
    public void SkeletonLeadersEndWithTheBleachedBodyAndAreLarger(EnemiesGrades grade, float scale, string? body)
    {
        foreach (string alt in new[] { "A", "B", "C", "D", "E" })
            Texture("Enemies/skeleton/BodySkeleton-" + alt);
        var model = new FakeModel().Part("body", true, "BodySkeleton-A").Parts("skeleton_sword_01", "skeleton_helmet_01_LOD2");
        new SkeletonLook().Apply(new LookContext(model.Visual, EnemiesVariants.warrior, grade));

        Assert.Equal(scale, model.Visual.transform.localScale.X, 3);
        // A normal skeleton's body is drawn, so just the bleached D is ruled out for it. Leaders
        // and minibosses must end on D although all five alternatives are registered.
        if (body is null)
            Assert.NotEqual("BodySkeleton-D", model.TextureOf("body"));
        else
            Assert.Equal("BodySkeleton-" + body, model.TextureOf("body"));
    }

    [Fact]
    public void SkeletonMageAsksForItsWizardClipsAndCarriesAStaff()
    {
        var model = new FakeModel().Part("body", true).Parts("skeleton_staff_01", "skeleton_staff_02", "skeleton_staff_03", "skeleton_staff_04", "skeleton_staff_05", "skeleton_belt_01_LOD2", "skeleton_belt_02_LOD2");
        var clips = new RecordedClips();
        new SkeletonLook().Apply(new LookContext(model.Visual, EnemiesVariants.wizard, EnemiesGrades.normal, clips));

        Assert.Equal(["+Wizard"], clips.Requests);
        // Five staffs are on offer and the look must leave exactly one of them shown.
        Assert.Single(model.Shown, n => n.StartsWith("skeleton_staff", StringComparison.Ordinal));
    }

    /// <summary>
    /// With two materials the wizard keeps the one at index 0 and the warrior the one at index 1.
    /// With a single material there is nothing to choose: m0 stays and an error is logged, which is
    /// the row where kept is null.
    /// </summary>
    [Theory]
    [InlineData(1, EnemiesVariants.warrior, null, true)]
    [InlineData(2, EnemiesVariants.wizard, "m0", false)]
    [InlineData(2, EnemiesVariants.warrior, "m1", false)]
    public void TwinDemonKeepsTheMaterialOfItsVariant(int materials, EnemiesVariants variant, string? kept, bool complains)
    {
        using var log = new LogCapture();
        var visual = new GameObject("Model");
        var part = new GameObject("body");
        part.transform.SetParent(visual.transform, false);
        var renderer = part.AddComponent<SkinnedMeshRenderer>();
        renderer.sharedMaterials = Enumerable.Range(0, materials).Select(i => (Material?)new Material { name = "m" + i }).ToArray();

        new TwinDemonLook().Apply(new LookContext(visual, variant, EnemiesGrades.boss));

        // The whole array is compared, so the material that was not chosen must be gone from the
        // renderer and not merely moved behind the other.
        Assert.Equal(kept is null ? ["m0"] : [kept], renderer.sharedMaterials.Select(m => m!.name));
        Assert.Equal(complains ? ["BossTwinsdemonController --> WHY ONLY ONE MATERIAL??"] : [], log.Of(LogType.Error));
    }

    /// <summary>
    /// At normal grade the armed warrior stands at 1.1 and the wizard at 1; the leader and miniboss
    /// rows expect 1.2 and 1.3.
    /// </summary>
    [Theory]
    [InlineData(EnemiesGrades.normal, EnemiesVariants.warrior, 1.1f)]
    [InlineData(EnemiesGrades.normal, EnemiesVariants.wizard, 1f)]
    [InlineData(EnemiesGrades.leader, EnemiesVariants.wizard, 1.2f)]
    [InlineData(EnemiesGrades.miniboss, EnemiesVariants.archer, 1.3f)]
    public void WraithCastersGoUnarmedAndOnlyRankMakesThemLarger(EnemiesGrades grade, EnemiesVariants variant, float scale)
    {
        var model = new FakeModel().Part("wraith_body_LOD1", true).Parts("wraith_cloth_LOD1", "wraith_dress_LOD1", "wraith_Axe_LOD1", "wraith_scythe_LOD1");
        new WraithLook().Apply(new LookContext(model.Visual, variant, grade));

        // Either weapon satisfies the check for an armed wraith, since which of the two appears is
        // left to the look.
        Assert.Equal(variant != EnemiesVariants.wizard, model.Shown.Any(n => n is "wraith_Axe_LOD1" or "wraith_scythe_LOD1"));
        Assert.Equal(scale, model.Visual.transform.localScale.Y, 3);
        // The model is expected 0.05 above its parent's origin in all four rows, whatever its
        // scale.
        Assert.Equal(0.05f, model.Visual.transform.localPosition.Y, 3);
    }

    [Theory]
    [InlineData(EnemiesGrades.leader, 1.4f)]
    [InlineData(EnemiesGrades.miniboss, 1.6f)]
    public void DemonDogLeaderWearsTheFifthArmourInItsOwnHide(EnemiesGrades grade, float scale)
    {
        // Three alternatives are registered but E is expected for both ranks, so a leader's hide
        // must not come from a free draw among them.
        foreach (string alt in new[] { "C", "D", "E" })
            Texture("Enemies/demon_dog/Demon-" + alt);
        var model = new FakeModel().Part("Demon_Base", true, "Demon-A").Parts("Demon_Armor_01", "Demon_Armor_02", "Demon_Armor_03", "Demon_Armor_04", "Demon_Armor_05");
        new DemonDogLook().Apply(new LookContext(model.Visual, EnemiesVariants.warrior, grade));

        // An exact, ordered comparison over inactive parts as well: the first four armours have to
        // be removed, not hidden.
        Assert.Equal(["Demon_Base", "Demon_Armor_05"], model.Left);
        Assert.Equal("Demon-E", model.TextureOf("Demon_Base"));
        Assert.Equal(new Vector3(scale), model.Visual.transform.localScale);
    }

    /// <summary>
    /// Marker replaces each "-A" in the name, so "a-A_b-A" becomes "a-B_b-B". The other two modes
    /// replace what follows the last dash or underscore; a name without the separator, such as
    /// "Minotauros", turns into the alternative alone.
    /// </summary>
    [Theory]
    [InlineData("goblin_warrior-A", "C", TextureRenaming.Marker, "goblin_warrior-C")]
    [InlineData("a-A_b-A", "B", TextureRenaming.Marker, "a-B_b-B")]
    [InlineData("BodySkeleton-A", "E", TextureRenaming.LastDash, "BodySkeleton-E")]
    [InlineData("Ratkin_body_color_A", "B", TextureRenaming.LastUnderscore, "Ratkin_body_color_B")]
    [InlineData("Minotauros", "B", TextureRenaming.LastUnderscore, "B")]
    public void AlternativeTextureNames(string texture, string alternative, TextureRenaming renaming, string expected)
        => Assert.Equal(expected, TextureSwap.Rename(texture, alternative, renaming));

    [Fact]
    public void MissingAlternativeLeavesTheTextureAndOtherModelsKeepTheirs()
    {
        Texture("Enemies/ogre/BodyOgre-B");
        var shared = new Texture2D(1, 1) { name = "BodyOgre-A" };
        // Both ogres share this one material, so writing the new texture into it would change the
        // other model too.
        var material = new Material { mainTexture = shared };
        GameObject Ogre()
        {
            var visual = new GameObject("Model");
            var part = new GameObject("body");
            part.transform.SetParent(visual.transform, false);
            part.AddComponent<MeshRenderer>().sharedMaterial = material;
            return visual;
        }
        var swapped = Ogre();
        var untouched = Ogre();
        // With a single alternative to pick from, the outcome does not depend on the roll and
        // needs no seed.
        new TextureSwap("Enemies/ogre/", TextureRenaming.LastDash).ApplyRandom(swapped, "BodyOgre", "B");
        // No "BodyOgre-Z" is registered, so the lookup fails and the model must keep the texture
        // it had.
        new TextureSwap("Enemies/ogre/", TextureRenaming.LastDash).ApplyRandom(untouched, "BodyOgre", "Z");

        Assert.Equal("BodyOgre-B", swapped.GetComponentInChildren<Renderer>()!.sharedMaterial!.mainTexture!.name);
        Assert.Same(shared, untouched.GetComponentInChildren<Renderer>()!.sharedMaterial!.mainTexture);
        Assert.Same(shared, material.mainTexture);
    }

    /// <summary>
    /// At 100 percent a part must appear in each run. At 0 percent none is required, yet the range
    /// at the end expects a few to appear all the same.
    /// </summary>
    [Theory]
    [InlineData(100, 1)]
    [InlineData(0, 0)]
    public void ChanceStepShowsAtMostOneName(int pct, int atLeast)
    {
        using var rolls = KDGameContext.UseGeneratorInThisFlow(new System.Random(7));
        int nothing = 0;
        for (int i = 0; i < 1010; i++)
        {
            var model = new FakeModel().Parts("a", "b", "c");
            int index = LookParts.RandomActivateRenderer(model.Visual, pct, "a", "b", "c");
            int shown = model.Shown.Count();
            Assert.True(shown <= 1 && shown >= atLeast);
            // The returned index doubles as the success flag: zero or more when a part was shown,
            // negative when none was.
            Assert.Equal(index >= 0, shown == 1);
            nothing += shown == 0 ? 1 : 0;
        }
        // Of 1010 runs, 980 to 1009 must show nothing, so between 1 and 30 show a part even at 0
        // percent. A roll over 101 equally likely values with one winner would give about 10.
        if (pct == 0)
            Assert.InRange(nothing, 980, 1009);
    }

    [Fact]
    public void RandomMaterialKeepsOneOfTheShownRendererOnly()
    {
        var model = new FakeModel().Part("Spider01", shown: true, materials: 3).Part("spider01_hidden", materials: 3);
        // After the rename both parts carry the same name, which leaves visibility as the one
        // thing that tells them apart.
        model.Visual.transform.Find("spider01_hidden")!.name = "Spider01";
        // The lower-case argument has to match "Spider01", so the name comparison must ignore
        // case.
        LookParts.RandomMaterial(model.Visual, "spider01");

        var counts = model.Visual.GetComponentsInChildren<Renderer>(true).Select(r => r.sharedMaterials.Length).OrderBy(n => n);
        // The shown renderer drops from three materials to one while the hidden one keeps its
        // three; sorting makes the tree order irrelevant.
        Assert.Equal([1, 3], counts);
    }

    /// <summary>
    /// Suffix and scale are compared as an exact pair with no float tolerance, so a scale built up
    /// by repeated addition could fail through rounding.
    /// </summary>
    [Theory]
    [InlineData("Q1_10M", "1", 1f)]
    [InlineData("Q1_11M", "2", 1.05f)]
    [InlineData("Q1_13M", "3", 1.1f)]
    [InlineData("Q1_14M", "4", 1.15f)]
    [InlineData("Q2_01P", "1", 1f)]
    public void MercenaryKnightFollowsTheJob(string quest, string suffix, float scale)
        => Assert.Equal((suffix, scale), MercKnightLook.ForQuest(quest));
}
