/*
 * Spawns a boss summoner near the hero, casts its summon spell several times and compares the
 * count of built figure kinds before and after. The count must not move, while the summoned
 * creatures must really be there with their figures.
 */
using System.Numerics;
using KeldraSaga.Game.Tests.characters.hero;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Cards;

namespace KeldraSaga.Game.Tests.scene.fights;

/// <summary>A summoner's creatures have their figures built when the summoner is spawned, so its first cast builds none mid-fight.</summary>
public sealed class SummonPreparationTests : IDisposable
{
    private readonly HeroFightBed bed = new();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData(KDConsts.EnemiesTypes.boss_arachnya, KDConsts.EnemiesTypes.spider1_giant)]
    [InlineData(KDConsts.EnemiesTypes.a5_evil_lich, KDConsts.EnemiesTypes.skeleton)]
    [InlineData(KDConsts.EnemiesTypes.a5_evil_girl, KDConsts.EnemiesTypes.armor_fighter)]
    public void Casting_a_summon_builds_no_figure_once_the_summoner_is_on_the_map(KDConsts.EnemiesTypes summoner, KDConsts.EnemiesTypes summoned)
    {
        var holder = new GameObject("Summoner");
        holder.transform.SetParent(bed.Map.transform, false);
        // Six units ahead of the hero in his own local space, whichever way he faces.
        holder.transform.position = bed.Hero.transform.TransformPoint(new Vector3(0f, 0f, 6f));
        var caster = bed.Map.SpawnEnemy(summoner, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.boss, null, holder);
        var spell = caster.Char!.Spells.First(s => s.Effects.Any(e => e.EffectType == GameCardSpell.EffectTypes.Summon));
        var effect = spell.Effects.First(e => e.EffectType == GameCardSpell.EffectTypes.Summon);
        Assert.Equal(summoned, effect.SummonEnemyType);
        // Read after the spawn, so whatever the spawn built is already in the number and only the
        // casts could raise it.
        int built = EnemyTemplates.KindsBuilt;

        for (int cast = 0; cast < 4; cast++)
        {
            bed.Map.SummonCreatures(caster, spell, effect);
            bed.Host.StepSeconds(0.2f);
        }

        Assert.Equal(built, EnemyTemplates.KindsBuilt);
        var groups = bed.Map.GetComponentsInChildren<EnemySummonsContainer>(true);
        // The count check is needed because All is true for an empty group, which would let a cast
        // that summoned nothing pass.
        Assert.Contains(groups, g => g.Enemies.Count > 0 && g.Enemies.All(e => e.Enemy!.EnemyType == summoned && e.Visual != null));
    }
}
