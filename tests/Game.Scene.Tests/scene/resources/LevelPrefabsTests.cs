/*
 * Checks how LevelPrefabs turns game records into resource paths, loaded templates, icons and
 * placed copies. MapContent supplies the regular content, and tests lay their own templates over
 * single paths with Serve, Withhold or a direct Resources.Register. Registrations outlive a test
 * instance, so each path is noted in a shared list that Dispose unregisters before the host goes
 * down. Many assertions read the loaded object's name, since a served template is named after its
 * path and so shows which path was asked for.
 */
using System.Numerics;
using Assets.Scripts;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Game.Scenes;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.scene.resources;

public sealed class LevelPrefabsTests : IDisposable
{
    private readonly TestHost host = new();
    /// <summary>
    /// Holds one entry for each Register call, repeats included, so Dispose makes as many
    /// Unregister calls as there were registrations.
    /// </summary>
    private readonly List<string> registered = [];

    public LevelPrefabsTests() => MapContent.Register();

    public void Dispose()
    {
        foreach (var path in registered)
            Resources.Unregister(path);
        // The slot is static state, so it is cleared here to keep a hero made by one test out of
        // the next.
        KDContext.Slot = null;
        host.Dispose();
    }

    /// <summary>A template named after its path's last part, so a test sees which path was loaded.</summary>
    private void Serve(string path, Action<GameObject>? dress = null)
    {
        registered.Add(path);
        Resources.Register(path, () =>
        {
            // The name is the full path, such as "Pickable/PotionHP01", which the assertions
            // compare as a whole.
            var template = new GameObject(path);
            dress?.Invoke(template);
            return template;
        });
    }

    /// <summary>Covers the content at a path with nothing, as for a piece the game's content lacks.</summary>
    private void Withhold(string path)
    {
        registered.Add(path);
        // The factory yields null, so a load at this path finds nothing even where MapContent has
        // registered content.
        Resources.Register(path, () => null!);
    }

    /// <summary>
    /// The particle folder follows the type name, ignoring case, as "projectilebulletIron" shows.
    /// The container follows the special shape first and the type only when there is none: an arrow
    /// with Area keeps its arrow particles but flies in AreaProjectile.
    /// </summary>
    [Theory]
    [InlineData("ProjectileArrowStd", ProjectileSpecials.None, "Particles/Arrows/ProjectileArrowStd", "Projectiles/ArrowProjectile")]
    [InlineData("projectilebulletIron", ProjectileSpecials.None, "Particles/Arrows/projectilebulletIron", "Projectiles/ArrowProjectile")]
    [InlineData("ProjectileSpellFireball", ProjectileSpecials.None, "Particles/Projectiles/ProjectileSpellFireball", "Projectiles/SpellProjectile")]
    [InlineData("ProjectileArrowStd", ProjectileSpecials.Area, "Particles/Arrows/ProjectileArrowStd", "Projectiles/AreaProjectile")]
    [InlineData("ProjectileSpellIce", ProjectileSpecials.Cone, "Particles/Projectiles/ProjectileSpellIce", "Projectiles/ConeProjectile")]
    [InlineData("ProjectileSpellIce", ProjectileSpecials.Line, "Particles/Projectiles/ProjectileSpellIce", "Projectiles/LineProjectile")]
    public void ProjectilesFlyWithArrowParticlesForArrowsAndBulletsAndInTheContainerOfTheirShapeFirst(
        string type, ProjectileSpecials special, string particlePath, string containerPath)
    {
        Serve(particlePath);
        Serve(containerPath);
        var stats = new ProjectileStats { ProjectileType = type, ProjectileSpecial = special };

        Assert.Equal(particlePath, LevelPrefabs.GetProjectileParticlePrefab(type)!.name);
        Assert.Equal(containerPath, LevelPrefabs.GetProjectileContainerPrefab(stats)!.name);
    }

    [Fact]
    public void TemplatesAreFoundByTheRecordsTypeNamesUnderTheirFolders()
    {
        foreach (var path in new[]
                 {
                     "Pickable/PotionHP01", "Particles/Effects/Sparkle", "Particles/Spells/Firebolt", "Equipment/Weapon/Sword/Sword01",
                     "Equipment/Weapon/Bow/Bow01", "Equipment/Shield/Shield02",
                 })
            Serve(path);

        // The goblin and the allies are not served above, so these figures come from the content
        // MapContent registered.
        Assert.Equal("goblin", LevelPrefabs.GetEnemyPrefab(new Enemy(EnemiesTypes.goblin, EnemiesVariants.warrior, EnemiesGrades.normal, 1))!.name);
        Assert.Equal("baron_daughter", LevelPrefabs.GetAllyPrefab(new Ally(AllyTypes.baron_daughter, 1))!.name);
        Assert.NotNull(LevelPrefabs.GetAllyNpcPrefab(new Ally(AllyTypes.wizard1, 1)));
        Assert.Equal("Pickable/PotionHP01", LevelPrefabs.GetPickablePrefab(ItemCardTypes.PotionHP01)!.name);
        Assert.Equal("Particles/Effects/Sparkle", LevelPrefabs.GetEffectPrefab("Sparkle")!.name);
        Assert.Equal("Particles/Spells/Firebolt", LevelPrefabs.GetSpellParticlePrefab("Firebolt")!.name);
        Assert.Equal("Equipment/Weapon/Sword/Sword01", LevelPrefabs.GetWeaponPrefab(new GameCardEquipment(EquipCardTypes.Sword01))!.name);
        Assert.Equal("Equipment/Weapon/Bow/Bow01", LevelPrefabs.GetWeaponPrefab(new GameCardEquipment(EquipCardTypes.Bow01))!.name);
        Assert.Equal("Equipment/Shield/Shield02", LevelPrefabs.GetWeaponPrefab(new GameCardEquipment(EquipCardTypes.Shield02))!.name);
        // Body armour and belts are not held in the hand, so they have neither a weapon path nor a
        // weapon template.
        Assert.Null(LevelPrefabs.WeaponPath(new GameCardEquipment(EquipCardTypes.BodyFighter)));
        Assert.Null(LevelPrefabs.GetWeaponPrefab(new GameCardEquipment(EquipCardTypes.Belt1)));
    }

    /// <summary>
    /// With 3 body parts and 2 leg parts, the body gives base, base2 and base3, and the legs carry
    /// the numbering on with base4 and base5. The first body part has no number and is listed even
    /// for a count of 0, while a leg count of 0 gives an empty list.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false, new[] { "", "2", "3" })]
    [InlineData(3, 2, true, new[] { "4", "5" })]
    [InlineData(0, 0, false, new[] { "" })]
    [InlineData(1, 0, false, new[] { "" })]
    [InlineData(2, 0, true, new string[0])]
    public void ArmourPartsAreTheBaseAndItsNumberedPartsOrTheLegsNumberedOnAfterThem(int count, int lower, bool isLowerFromBody, string[] suffixes)
        => Assert.Equal(suffixes.Select(s => "base" + s), LevelPrefabs.NumberedPartPaths("base", count, lower, isLowerFromBody));

    [Fact]
    public void ArmourPartsComeFromTheFamilySexAndCategoryAndAMissingPartIsAnEntryOfNone()
    {
        var body = new GameCardEquipment(EquipCardTypes.BodyFighter);
        // The second argument picks the sex folder: true gives F and false gives M.
        var paths = LevelPrefabs.EquipmentPartPaths(body, true, false);
        Serve(paths[0]);
        // Withholding the remaining paths fixes the outcome whatever the regular content holds
        // there.
        foreach (var lacking in paths.Skip(1))
            Withhold(lacking);

        var parts = LevelPrefabs.GetEquipmentPrefabs(body, true, false);

        Assert.Equal("Equipment/Avatar/Fighter/F/body", paths[0]);
        // The list keeps one entry per path, null where nothing loads, so positions still match
        // part numbers. The minimum of 1 reflects the base part, which is listed even when the
        // record counts none.
        Assert.Equal(Math.Max(1, body.NumberOfPartsF), parts.Count);
        Assert.Equal(paths[0], parts[0]!.name);
        Assert.All(parts.Skip(1), Assert.Null);
        Assert.StartsWith("Equipment/Avatar/Fighter/M/body", LevelPrefabs.EquipmentPartPaths(body, false, false)[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// Set numbers count from 0 and icon sets from 1, so BodyFighter with set 2 reads
    /// "heavy1-set3-a". The last letter marks the slot: h for head, a for body, l for legs, g for
    /// gloves. Belts, shields and weapons ignore the set number, so Belt3 with set 2 stays "Belt3".
    /// </summary>
    [Theory]
    [InlineData(EquipCardTypes.HeadFighter, 0, "heavy1-set1-h")]
    [InlineData(EquipCardTypes.BodyFighter, 2, "heavy1-set3-a")]
    [InlineData(EquipCardTypes.LowerFighter, 1, "heavy1-set2-l")]
    [InlineData(EquipCardTypes.GlovesChainmail, 0, "heavy2-set1-g")]
    [InlineData(EquipCardTypes.Belt3, 2, "Belt3")]
    [InlineData(EquipCardTypes.Shield01, 1, "Shield01")]
    [InlineData(EquipCardTypes.Sword01, 0, "Sword01")]
    public void WornArmourIsNamedByIconSetAndLetterAndEverythingElseByItsType(EquipCardTypes type, int setNumber, string iconName)
        => Assert.Equal(iconName, LevelPrefabs.EquipmentIconName(new GameCardEquipment(type, EquipRarities.A_Common, setNumber)));

    [Fact]
    public void APathNothingServesGivesNoneWithOneWarningLineWhateverTheNumberOfAsks()
    {
        using var log = new LogCapture();

        Assert.Null(LevelPrefabs.GetEffectPrefab("NoSuchEffect"));
        // The second ask must return null again without adding another warning for the same path.
        Assert.Null(LevelPrefabs.GetEffectPrefab("NoSuchEffect"));
        Assert.Null(LevelPrefabs.CreateInstance("Nowhere/Nothing", null));
        // The typed variant must also give null, without an error or exception, when the folder,
        // the template and the parent are all absent.
        Assert.Null(LevelPrefabs.CreateUIInstance<Canvas>("Nowhere", null, 5, "X", true));

        Assert.Single(log.Of(LogType.Warning), l => l.Contains("Particles/Effects/NoSuchEffect", StringComparison.Ordinal));
        Assert.Empty(log.Of(LogType.Error));
        Assert.Empty(log.Of(LogType.Exception));
    }

    [Fact]
    public void TheIconsComeFromTheGeneratedAtlases()
    {
        var sword = new GameCardEquipment(EquipCardTypes.Sword01);

        Assert.Equal("Sword01", LevelPrefabs.GetEquipmentIcon(sword)?.name);
        Assert.NotNull(LevelPrefabs.GetMinimapIcon("chest"));
        Assert.NotNull(LevelPrefabs.GetItemIcon(new GameCardItem(ItemCardTypes.PotionHP01)));
        // An unknown mark gives null rather than some default icon.
        Assert.Null(LevelPrefabs.GetMinimapIcon("no such mark"));
    }

    [Fact]
    public void EachIconAtlasIsLoadedOnceAndKeptWhateverTheNumberOfIcons()
    {
        int builds = 0;
        // Counts its own runs, so the test can tell a fresh load from a kept atlas.
        IconsDatabase Atlas()
        {
            builds++;
            var sprite = Sprite.Create(new Texture2D(4, 4));
            sprite.name = "Sword01";
            return new IconsDatabase { items = [new IconDbItem { Icon = sprite }] };
        }
        registered.Add(LevelPrefabs.EquipDbPath);
        Resources.Register(LevelPrefabs.EquipDbPath, Atlas);
        var sword = new GameCardEquipment(EquipCardTypes.Sword01);

        var first = LevelPrefabs.GetEquipmentIcon(sword);
        registered.Add(LevelPrefabs.EquipDbPath);
        // Registering the path again offers a second chance to load; the count stays at 1 only if
        // the lookup uses the atlas it already holds.
        Resources.Register(LevelPrefabs.EquipDbPath, Atlas);
        var again = LevelPrefabs.GetEquipmentIcon(sword);

        Assert.Equal("Sword01", first!.name);
        Assert.Same(first, again);
        Assert.Equal(1, builds);
        // The kept atlas contains Sword01 alone, so a bow finds no icon.
        Assert.Null(LevelPrefabs.GetEquipmentIcon(new GameCardEquipment(EquipCardTypes.Bow01)));
    }

    [Fact]
    public void AnOverlayCanvasTakesAPositiveSortOrderANameAndTheRaycasterSwitchAndHoldsTheTemplateInItsSafeArea()
    {
        // The RectTransform is added because CreateUIInstance is asked for that component and
        // gives null when the template lacks it.
        Serve("GameScene/UI/Probe", t => t.AddComponent<RectTransform>());
        var root = new GameObject("Root");

        // Order 0 and an empty name mean "leave as is": the canvas keeps its template name and its
        // order of 0. The last argument switches the raycaster off when true, so false leaves it
        // enabled.
        var kept = LevelPrefabs.CreateUIInstance<RectTransform>("GameScene/UI", "Probe", root.transform, 0, "", false)!;
        var set = LevelPrefabs.CreateUIInstance<RectTransform>("GameScene/UI", "Probe", root.transform, 40, "CanvasProbe", true)!;
        // CreateCanvas returns the safe area inside the new canvas, not the canvas itself, so the
        // name and order are read from its parent.
        var safeArea = LevelPrefabs.CreateCanvas("GameScene/UI", "CanvasPicked", root.transform, 50)!;

        var keptCanvas = kept.GetComponentInParent<Canvas>()!;
        Assert.Equal(LevelPrefabs.CanvasOverlay, keptCanvas.name);
        Assert.Equal(0, keptCanvas.sortingOrder);
        Assert.True(keptCanvas.GetComponent<GraphicRaycaster>()!.enabled);
        Assert.Equal(LevelPrefabs.SafeArea, kept.transform.parent!.name);
        // The copy is named after the template's short name, not the full path that Serve gave the
        // template.
        Assert.Equal("Probe", kept.name);
        var setCanvas = set.GetComponentInParent<Canvas>()!;
        Assert.Equal(("CanvasProbe", 40, false), (setCanvas.name, setCanvas.sortingOrder, setCanvas.GetComponent<GraphicRaycaster>()!.enabled));
        Assert.Equal(LevelPrefabs.SafeArea, safeArea.name);
        Assert.Equal(("CanvasPicked", 50), (safeArea.parent!.name, safeArea.GetComponentInParent<Canvas>()!.sortingOrder));
    }

    [Fact]
    public void ATemplateWithoutTheAskedBehaviourGivesNoneAndLeavesNoCopy()
    {
        Serve("GameScene/UI/Plain");
        var root = new GameObject("Root");
        using var log = new LogCapture();

        Assert.Null(LevelPrefabs.CreateInstance<Keldra.Engine.Rendering.Camera>("GameScene/UI", "Plain", root.transform));
        // A frame is run before counting children, so that the rejected copy's removal has taken
        // effect.
        host.Step();

        Assert.Equal(0, root.transform.childCount);
        Assert.Single(log.Of(LogType.Warning));
    }

    [Theory]
    [InlineData(true, "HeroBaseF")]
    [InlineData(false, "HeroBaseM")]
    public void TheMapsHeroIsTheFigureOfTheSlotHerosSexCarryingItsControllerWhereAsked(bool female, string template)
    {
        // The hero's sex is read from the slot, so a slot with a hero must exist before the
        // controller is created.
        KDContext.CreateNewGameSlot(false);
        KDContext.Slot!.Hero!.SetFemale(female);
        var root = new GameObject("Root");

        var hero = LevelPrefabs.CreateHeroController(root.transform, new Vector3(4f, 0f, -2f), QuaternionEx.Euler(0f, 90f, 0f))!;

        // Only the start of the name is compared, which leaves room for a suffix on the copy.
        Assert.StartsWith(template, hero.name, StringComparison.Ordinal);
        Assert.Equal(new Vector3(4f, 0f, -2f), hero.transform.position);
        Assert.Equal(90f, QuaternionEx.EulerAngles(hero.transform.rotation).Y, 3);
        Assert.NotNull(hero.GetComponent<Keldra.Engine.Physics.CharacterController>());
        // The animator sits on the model child, while the character controller sits on the hero's
        // root object.
        Assert.NotNull(hero.transform.Find(Keldra.Engine.Rendering.Figures.FigureBuilder.ModelName)!.GetComponent<Keldra.Engine.Animation.Animator>());
        Assert.Equal(KDContext.Layers.Hero, hero.gameObject.layer);
    }

    [Fact]
    public void TheHeroinesAndTheHerosFiguresDifferAtAGlanceInHeightAndDress()
    {
        var heroine = LevelPrefabs.Load("Hero/HeroBaseF")!;
        var hero = LevelPrefabs.Load("Hero/HeroBaseM")!;
        // Takes the highest point of any renderer, hidden ones included, as the figure's height.
        static float Top(GameObject figure) => figure.GetComponentsInChildren<Renderer>(true).Max(r => r.bounds.max.Y);
        static bool Wears(GameObject figure, string piece) => figure.GetComponentsInChildren<Transform>(true).Any(t => t.name == piece);

        // The heroine must be more than 0.03 units shorter; the message prints both heights when
        // she is not.
        Assert.True(Top(heroine) < Top(hero) - 0.03f, Top(heroine) + " against " + Top(hero));
        Assert.True(Wears(heroine, "cape") && !Wears(heroine, "beard"));
        Assert.True(Wears(hero, "beard") && !Wears(hero, "cape"));
    }

    [Fact]
    public void ThePreloadLoadsTheCasterAndTargetParticlesOfTheHerosCastableSpellsWithoutMakingThem()
    {
        KDContext.CreateNewGameSlot(false);
        var hero = KDContext.Slot!.Hero!;
        var spell = new GameCardSpell(SpellCardTypes.Fireball, 1) { ButtonBinding = 1 };
        // Replacing the whole list leaves Fireball, bound to button 1, as the hero's only spell,
        // so the expected names come from it alone.
        hero.Spells = [spell];
        // Gathers caster and target effect names, skips missing lists and blank names, and drops
        // repeats, so each name stands for one expected load.
        var asked = spell.CasterEffects.Select(p => p.EffectName)
            .Concat(spell.Effects.SelectMany(e => e.TargetEffects ?? []).Select(p => p.EffectName))
            .Where(n => !string.IsNullOrEmpty(n)).Distinct().ToList();
        int made = 0;
        foreach (var name in asked)
        {
            registered.Add("Particles/Spells/" + name);
            Resources.Register("Particles/Spells/" + name, () =>
            {
                made++;
                return new GameObject(name!);
            });
        }

        LevelPrefabs.PreLoadSpellsEffects();

        // Without this check, a spell with no effects would let the count comparison pass as 0
        // against 0.
        Assert.NotEmpty(asked);
        // Equal counts mean the preload built one template per distinct name.
        Assert.Equal(asked.Count, made);
        // Loading builds templates, but none of them may show up among the active scene's root
        // objects.
        Assert.DoesNotContain(SceneManager.GetActiveScene().GetRootGameObjects(), r => asked.Contains(r.name));
    }
}
