using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.cards.spells;

public class EnemySpellCardTests
{
    private static EnemySpellStats Stats(SpellCardTypes type, int level, string animation = "", float length = 0,
        float castDelay = 0, string casterEffect = "", string projectile = "", float size = 0, float lifetime = 0,
        string targetEffect = "", string voice = "", float cooldown = 0) =>
        new(type, level, animation, length, castDelay, casterEffect, projectile, size, lifetime, targetEffect,
            voice, cooldown, 60, 20, 0);

    [Fact]
    public void EmptyStatsKeepTheTableRow()
    {
        var table = new GameCardSpell(SpellCardTypes.EnemyGoddessIceBall, 7);
        var card = new GameCardSpell(Stats(SpellCardTypes.EnemyGoddessIceBall, 7));

        Assert.Equal(7, card.SpellLevel);
        Assert.Equal(table.CasterAnimation, card.CasterAnimation);
        Assert.Equal(table.CooldownTime, card.CooldownTime);
        Assert.Equal(table.ProjectileStats.ProjectileType, card.ProjectileStats.ProjectileType);
        Assert.Equal(table.Effects[1].TargetEffects[0].EffectName, card.Effects[1].TargetEffects[0].EffectName);
        Assert.Equal(table.Effects.Select(e => e.Value), card.Effects.Select(e => e.Value));
    }

    [Fact]
    public void StatsOverrideCastPresentationProjectileAndParticles()
    {
        var card = new GameCardSpell(Stats(SpellCardTypes.EnemyGoddessIceBall, 3, "AttackRange2", 1.4f,
            castDelay: 0, casterEffect: "DarkMuzzle", projectile: "ProjectileDark", size: 2, lifetime: 4,
            targetEffect: "DarkBlock", voice: "Roar", cooldown: 12));

        Assert.Equal("AttackRange2", card.CasterAnimation);
        Assert.Equal(1.4f, card.CasterAnimationTargetLength);
        Assert.Equal("Roar", card.SfxImmediate);
        Assert.Equal(12f, card.CooldownTime);
        Assert.Equal("DarkMuzzle", card.CasterEffects[0].EffectName);
        Assert.Equal("ProjectileDark", card.ProjectileStats.ProjectileType);
        Assert.Equal(2f, card.ProjectileStats.ProjectileSize);
        Assert.Equal(4f, card.ProjectileStats.ProjectileLifetime);
        Assert.Equal("IceExplosionNomal", card.Effects[0].TargetEffects[0].EffectName);
        Assert.Equal("DarkBlock", card.Effects[^1].TargetEffects[0].EffectName);
    }

    [Fact]
    public void CastDelayMovesOnlyDelayedEffects()
    {
        var card = new GameCardSpell(Stats(SpellCardTypes.EnemyGoddessIceBall, 1, castDelay: 0.3f));

        Assert.Equal(0.3f, card.CasterEffectsDelayFactor);
        Assert.Equal(0f, card.Effects[0].TargetEffectsDelayFactor);
        Assert.Equal(0.3f, card.Effects[1].TargetEffectsDelayFactor);
    }

    [Fact]
    public void ParticleNamesForParticlesTheRowLacksAreDropped()
    {
        var breath = new GameCardSpell(Stats(SpellCardTypes.EnemyStdBreathAoE, 1, casterEffect: "Smoke"));
        var summon = new GameCardSpell(Stats(SpellCardTypes.EnemyStdSummonSpiders, 1, targetEffect: "Burn"));

        Assert.Empty(breath.CasterEffects);
        Assert.All(summon.Effects, e => Assert.Empty(e.TargetEffects));
    }

    [Fact]
    public void RebuildingAnEnemyCardKeepsItsTuning()
    {
        var card = new GameCardSpell(Stats(SpellCardTypes.EnemyStdCharge, 4, animation: "Rush", cooldown: 9));

        card.Init();

        Assert.Equal("Rush", card.CasterAnimation);
        Assert.Equal(9f, card.CooldownTime);
    }

    [Fact]
    public void EnemyCastingCopySharesTheStatsRecord()
    {
        var stats = Stats(SpellCardTypes.EnemyStdStompAoE, 12, cooldown: 8);
        var card = new GameCardSpell(stats);

        var copy = card.CloneForCasting();
        copy.EnemySpellStats!.CastPct -= copy.EnemySpellStats.CastPctRemovedPerUse;

        Assert.Same(stats, copy.EnemySpellStats);
        Assert.Equal(40, card.EnemySpellStats!.CastPct);
        Assert.Equal(8f, copy.CooldownTime);
        Assert.Equal(40f + (25f * 11), copy.MainEffect!.Value);
    }
}
