/*
 * Checks the stock that lends figures to summoned creatures and takes them back. The tests spawn
 * creatures through Spawn or by a Summoner's spell, kill them, run the host past the death routine
 * and then look at the idle counts and at the next creature to use the figure. Look and Body turn
 * a creature into text, so a reused one can be compared with one built anew. The random generator
 * is shared, so it is seeded again before each step whose rolls must match.
 */
using System.Numerics;
using KeldraSaga.Game.Tests.characters.hero;
using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.enemies.spawning;

/// <summary>
/// Summoned creatures' figures go back to the map's stock when their death routine ends and come out again as
/// new: the same look drawn from the same rolls, nothing of the last life left on them, and the same rules for
/// the kill.
/// </summary>
public sealed class SummonFigureStockTests : IDisposable
{
    private const int Seed = 4242;
    /// <summary>
    /// In seconds. It is an upper limit where a test waits for the creature to vanish, and the full
    /// waiting time where it simply steps on.
    /// </summary>
    private const float PastTheDeathRoutine = 5f;
    private readonly HeroFightBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Each pair runs as a test of its own, so a failure names the kind whose figure did not come
    /// back clean.
    /// </summary>
    public static TheoryData<KDConsts.EnemiesTypes, KDConsts.EnemiesVariants> StockedKinds => new()
    {
        { KDConsts.EnemiesTypes.skeleton, KDConsts.EnemiesVariants.warrior },
        { KDConsts.EnemiesTypes.skeleton, KDConsts.EnemiesVariants.wizard },
        { KDConsts.EnemiesTypes.skeleton, KDConsts.EnemiesVariants.archer },
        { KDConsts.EnemiesTypes.armor_fighter, KDConsts.EnemiesVariants.warrior },
        { KDConsts.EnemiesTypes.armor_fighter, KDConsts.EnemiesVariants.wizard },
        { KDConsts.EnemiesTypes.spider1_giant, KDConsts.EnemiesVariants.warrior },
        { KDConsts.EnemiesTypes.a5_ghost_tiger, KDConsts.EnemiesVariants.warrior },
    };

    [Theory]
    [MemberData(nameof(StockedKinds))]
    public void A_figure_back_from_a_life_comes_out_as_a_new_creature_from_the_same_rolls(KDConsts.EnemiesTypes type, KDConsts.EnemiesVariants variant)
    {
        var stock = bed.Map.SummonFigures;
        KDGameContext.Seed(Seed);
        var lived = Spawn(type, variant, stock);
        var figure = lived.Visual!;
        lived.Activate(AIStatuses.Idle);
        bed.Host.StepSeconds(1f);
        // Leaves something foreign on the figure before it dies, so that a return which does not
        // clear it shows up in the comparison below.
        HangOnto(figure);
        lived.Kill();
        // The engine's equality treats a destroyed object as null, so this waits until the
        // creature itself is gone; the figure must outlive it, switched off.
        Assert.True(bed.Host.RunUntil(() => lived == null, PastTheDeathRoutine), "the death routine did not end");
        Assert.False(figure.activeInHierarchy);

        KDGameContext.Seed(Seed);
        // Without a stock the figure is built anew, which gives the reference for the reused one
        // and leaves the returned figure idle for the next spawn.
        var fresh = Spawn(type, variant, null);
        // The next number after a spawn shows where the generator stands. If reuse drew one roll
        // more or fewer than building, the two numbers would differ and later results would drift.
        int freshRoll = KDGameContext.Rnd.Next();
        KDGameContext.Seed(Seed);
        var again = Spawn(type, variant, stock);
        int againRoll = KDGameContext.Rnd.Next();

        Assert.Same(figure, again.Visual);
        Assert.Equal(freshRoll, againRoll);
        Assert.Equal(Look(fresh), Look(again));
        Assert.Equal(Body(fresh), Body(again));
        // The figure may have no capsule at all; if it has one, it must be off, since the
        // creature's own collider is the body.
        var modelCapsule = again.Visual!.GetComponent<CapsuleCollider>();
        Assert.True(modelCapsule == null || !modelCapsule.enabled, "the figure's own capsule blocks beside the body");
    }

    /// <summary>
    /// Runs the same summoning twice with one caster. The second life has to use figures returned
    /// by the first, and the kill must pay the same both times.
    /// </summary>
    [Fact]
    public void A_summoned_creature_killed_twice_is_reused_and_counted_with_the_same_experience_and_loot_each_time()
    {
        var caster = Summoner();
        var spell = caster.Char!.Spells.First(s => s.Effects.Any(e => e.EffectType == GameCardSpell.EffectTypes.Summon));
        var effect = spell.Effects.First(e => e.EffectType == GameCardSpell.EffectTypes.Summon);
        var lives = new List<(GameObject Figure, long Experience, int Drops)>();
        for (int life = 0; life < 2; life++)
        {
            bed.Map.SummonCreatures(caster, spell, effect);
            // The newest container comes last in hierarchy order, so this is the group just
            // summoned.
            var group = bed.Map.GetComponentsInChildren<EnemySummonsContainer>(false).Last();
            var creature = group.Enemies[0];
            bed.Host.StepSeconds(1f);
            Assert.True(creature.IsPlaying);
            long xp = bed.Hero.Hero!.CurrentXP;
            int drops = Object.FindObjectsOfType<PickableObject>().Length;
            // Seeded right before the kill, so both lives roll their loot from the same point
            // whatever the summoning drew.
            KDGameContext.Seed(Seed);
            // The damage equals the health left, so one blow kills and the hero is the one
            // credited.
            creature.RemoveHealthPoints(creature.Char!.HPCurrent, bed.Hero, false);
            Assert.True(creature.IsDead);
            lives.Add((creature.Visual!, bed.Hero.Hero.CurrentXP - xp, Object.FindObjectsOfType<PickableObject>().Length - drops));
            // Clears the rest of the group, since only its first creature was killed; the wait
            // then lets the figures go back before the next life.
            bed.Map.RemoveSummons(caster.Char.CharId, false);
            bed.Host.StepSeconds(PastTheDeathRoutine);
            Assert.False(bed.Map.HasSummons(caster.Char.CharId));
        }

        // Without this, two kills that both gave nothing would pass as equal.
        Assert.True(lives[0].Experience > 0, "the first kill gave nothing");
        Assert.Equal(lives[0].Experience, lives[1].Experience);
        Assert.Equal(lives[0].Drops, lives[1].Drops);
        var templates = EnemyTemplates.TemplatesOf(effect.SummonEnemyType);
        Assert.All(templates, t => Assert.Equal(effect.SummonCreaturesCount, bed.Map.SummonFigures.IdleCount(t)));
        // Inactive figures count too, so this is the whole number in existence. With 2 templates
        // and 3 creatures it must be 6: the second summoning made no extra ones.
        Assert.Equal(templates.Count * effect.SummonCreaturesCount, Object.FindObjectsOfType<StockedFigure>(true).Length);
        Assert.All(lives, l => Assert.NotNull(l.Figure.GetComponent<StockedFigure>()));
    }

    [Fact]
    public void A_figure_that_lost_a_part_of_its_own_is_destroyed_instead_of_stocked()
    {
        var stock = bed.Map.SummonFigures;
        var template = EnemyTemplates.TemplatesOf(KDConsts.EnemiesTypes.skeleton)[0];
        var figure = stock.Take(template, bed.Map.transform);
        // Destroyed immediately, so the part is already missing when the figure is returned on the
        // next statement.
        Object.DestroyImmediate(figure.GetComponentInChildren<Renderer>(true)!.gameObject);

        stock.Return(figure.GetComponent<StockedFigure>()!);
        // The stock's destruction of the figure shows only after a frame has run.
        bed.Host.Step();

        // Compared with == because the variable still holds a reference; the engine's operator is
        // what reports the object as destroyed.
        Assert.True(figure == null);
        Assert.Equal(0, stock.IdleCount(template));
    }

    [Fact]
    public void A_summoner_placed_on_the_map_stocks_a_summoning_s_worth_of_each_figure_its_creatures_can_take()
    {
        var caster = Summoner();
        var effect = caster.Char!.Spells.SelectMany(s => s.Effects).First(e => e.EffectType == GameCardSpell.EffectTypes.Summon);
        var templates = EnemyTemplates.TemplatesOf(effect.SummonEnemyType);

        Assert.NotEmpty(templates);
        Assert.All(templates, t => Assert.Equal(effect.SummonCreaturesCount, bed.Map.SummonFigures.IdleCount(t)));
        // A second summoner of the same kind must not add to the stock: the count stays at one
        // summoning's worth and does not double.
        Summoner();
        Assert.All(templates, t => Assert.Equal(effect.SummonCreaturesCount, bed.Map.SummonFigures.IdleCount(t)));
    }

    /// <summary>
    /// Places a boss whose spells include a summoning, eight units ahead of the hero, beyond the
    /// five units that Spawn uses.
    /// </summary>
    private EnemyController Summoner()
    {
        var holder = new GameObject("Summoner");
        holder.transform.SetParent(bed.Map.transform, false);
        holder.transform.position = bed.Hero.transform.TransformPoint(new Vector3(0f, 0f, 8f));
        return bed.Map.SpawnEnemy(KDConsts.EnemiesTypes.a5_evil_lich, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.boss, null, holder);
    }

    /// <summary>
    /// The stock decides where the figure comes from: null builds a new one, otherwise an idle one
    /// is taken if there is any. The holder has to be active before the creature is spawned in it.
    /// </summary>
    private EnemyController Spawn(KDConsts.EnemiesTypes type, KDConsts.EnemiesVariants variant, SummonFigureStock? stock)
    {
        var holder = LevelPrefabs.CreateInstance(SceneTemplates.PlaceholdersFolder + "/" + SceneTemplates.EnemyPlaceholder, bed.Map.transform)!;
        holder.transform.position = bed.Hero.transform.TransformPoint(new Vector3(0f, 0f, 5f));
        holder.SetActive(true);
        return bed.Map.SpawnEnemy(type, variant, KDConsts.EnemiesGrades.normal, null, holder, stock);
    }

    /// <summary>An effect hung on one of the figure's bones, as a spell's particles are; the death adds the dissolve and the animator's fall.</summary>
    private static void HangOnto(GameObject figure)
    {
        // The last transform in hierarchy order lies below the root whenever the figure has any
        // children, so the effect is buried inside it.
        var bone = figure.GetComponentsInChildren<Transform>(true).Last();
        new GameObject("EffectOnTheBone").transform.SetParent(bone, false);
    }

    /// <summary>The shown parts with their textures and shaders, the figure's scale and what its animator starts from.</summary>
    private static string Look(EnemyController creature)
    {
        var model = creature.Visual!;
        // Only renderers on active objects are listed, so a different choice of shown parts
        // changes the text. Materials are compared by shader and texture name, so separate copies
        // with the same content count as equal.
        var parts = model.GetComponentsInChildren<Renderer>(false)
            .Select(r => r.gameObject.name + ":" + string.Join("/", r.sharedMaterials.Select(m => m?.shader?.name + "|" + m?.mainTexture?.name)));
        var animator = creature.mainAnimator;
        // A parameter left over from the last life, such as a death trigger still set, changes
        // this text. Triggers fall into the last case; a figure without an animator gives an empty
        // string.
        string start = animator == null ? "" : string.Join(",", animator.parameters.Select(p => p.name + "=" + p.type switch
        {
            AnimatorControllerParameterType.Float => animator.GetFloat(p.name).ToString(),
            AnimatorControllerParameterType.Int => animator.GetInteger(p.name).ToString(),
            AnimatorControllerParameterType.Bool => animator.GetBool(p.name).ToString(),
            _ => animator.IsTriggerSet(p.name).ToString(),
        })) + " layers " + OverrideDepth(animator);
        // Counts every active transform, which is what catches an effect still hanging on a bone.
        int children = model.GetComponentsInChildren<Transform>(false).Length;
        return string.Join(";", parts) + " scale " + model.transform.localScale + " rotation " + model.transform.localRotation + " " + start + " parts " + children;
    }

    private static int OverrideDepth(Animator animator)
    {
        int depth = 0;
        // Walks from the outermost override down to the plain controller. One override gives 1; a
        // reused figure that wrapped a new override round the old one would give 2. No controller
        // gives 0.
        for (var controller = animator.runtimeAnimatorController; controller is AnimatorOverrideController over; controller = over.runtimeAnimatorController)
            depth++;
        return depth;
    }

    /// <summary>The body sized from the figure's capsule, the agent's radius, the carving obstacle and the record's health.</summary>
    private static string Body(EnemyController creature)
    {
        // Everything goes into one string, so a mismatch shows all the values side by side. The
        // obstacle may be missing and then leaves a gap.
        var body = creature.charCollider!;
        return $"{body.height} {body.radius} {body.center} {body.direction} {body.enabled} agent {creature.agent!.radius} obstacle "
            + $"{creature.obstacle?.radius} hp {creature.Char!.HPCurrent}/{creature.Char.HPMax} {creature.aiStatus} {creature.IsDead} layer {creature.Visual!.layer}";
    }
}
