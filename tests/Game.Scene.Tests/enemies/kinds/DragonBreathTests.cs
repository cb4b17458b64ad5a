/*
 * Follows one dragon breath on a running map from take-off to landing. The test casts the spell
 * without a target, then steps the host to a moment inside each phase and checks flight, fire,
 * neck and freedom to act there. The steps add up from the cast, so changing one of them moves all
 * later checks.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Game.Scenes;
using KeldraSaga.Game.Tests.scene;

namespace KeldraSaga.Game.Tests.enemies.kinds;

public sealed class DragonBreathTests : IDisposable
{
    private readonly MapTestBed bed = new MapTestBed().WithMarkers();

    public void Dispose() => bed.Dispose();

    private static BossDragonController Dragon(GameScene map, Vector3 at)
    {
        var holder = new GameObject("Dragon");
        holder.transform.SetParent(map.transform, false);
        holder.transform.position = at;
        // The dragon is placed on the +Z side of the hero, so half a turn makes it face him.
        holder.transform.rotation = QuaternionEx.Euler(0f, 180f, 0f);
        return (BossDragonController)map.SpawnEnemy(KDConsts.EnemiesTypes.boss_dragon, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.boss, null, holder);
    }

    private static GameCardSpell Breath(EnemyController dragon)
        => dragon.Enemy!.Spells.Find(s => s.SpellType == KDConsts.SpellCardTypes.EnemyStdBreathAoE)!;

    [Fact]
    public void ABreathWithoutATargetTakesOffBreathesAtTheHeroWithItsNeckAndLandsAfterItsFullLength()
    {
        var map = bed.Open();
        var hero = map.heroController!;
        // The hero stands the whole breath: a fallen hero would stop the map, and the breath with it.
        hero.Hero!.HPMax = 1_000_000;
        hero.Hero.HPCurrent = hero.Hero.GetMaxHealthPoints();
        var dragon = Dragon(map, hero.transform.position + new Vector3(0f, 0f, 9f));
        Assert.NotNull(dragon.dragon);
        dragon.CastSpell(Breath(dragon), 1);
        Assert.False(dragon.canAction);
        Assert.True(dragon.mainAnimator!.GetBool("IsFlying"));

        // Half a second into the fire, with the take-off over.
        bed.Host.StepSeconds(BossDragonController.TAKE_OFF_TIME + 0.5f);
        var fire = dragon.dragon!.FireParticles;
        Assert.NotNull(fire);
        Assert.True(fire!.activeSelf);
        // The cast named no target, so it is the breath itself that turns the neck to the hero.
        Assert.Same(hero.transform, dragon.dragon.m_headLook.target);
        var head = dragon.dragon.m_headLook.bones[0];
        var toHero = Vector3.Normalize(hero.transform.position - head.position);
        // The fire object blows along its own up axis, while the particle spray inside it blows
        // along its own +Z. That is why the two checks turn different unit vectors.
        var breathAxis = Vector3.Transform(Vector3.UnitY, fire.transform.rotation);
        // A dot product of 0.8 allows about 37 degrees between the fire and the hero.
        Assert.True(Vector3.Dot(toHero, breathAxis) > 0.8f, $"the fire blows along {breathAxis}, the hero is along {toHero}");

        var spray = fire.GetComponentsInChildren<Keldra.Engine.Rendering.ParticleSystem>().Single().transform;
        Assert.True(Vector3.Dot(toHero, Vector3.Transform(Vector3.UnitZ, spray.rotation)) > 0.8f, $"the spray blows along {Vector3.Transform(Vector3.UnitZ, spray.rotation)} scale {fire.transform.lossyScale}");

        // Together with the step before, this is 0.2 seconds past take-off and fire: the flames
        // are out, but the dragon is still landing and can't act.
        bed.Host.StepSeconds(BossDragonController.FIRE_TIME - 0.3f);
        // The fire may have been destroyed or only switched off; both count as out.
        Assert.True(fire == null || !fire.activeSelf, "the fire still burns after the breath");
        Assert.Null(dragon.dragon.m_headLook.target);
        Assert.False(dragon.mainAnimator.GetBool("IsFlying"));
        Assert.False(dragon.canAction);
        // Free again once landed (it may strike again at once, so its freedom is looked for frame by frame).
        Assert.True(bed.Host.RunUntil(() => dragon.canAction, BossDragonController.LAND_TIME + 0.2f));
    }
}
