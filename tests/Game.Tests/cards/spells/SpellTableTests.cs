using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;
using static Vantor.KeldraARPG1.Domain.Cards.GameCardSpell;

namespace KeldraSaga.Game.Tests.cards.spells;

public class SpellTableTests
{
    [Fact]
    public void FireballAtLevel3ReadsAsTheTableDescribes()
    {
        var card = new GameCardSpell(SpellCardTypes.Fireball, 3);

        Assert.Equal(5, card.MinHeroLevel);
        Assert.Equal(26, card.MagicCost);
        Assert.Equal(1f, card.CooldownTime);
        Assert.Equal("HandCast1", card.CasterAnimation);
        Assert.Equal(0.7f, card.CasterAnimationTargetLength);
        Assert.Equal(0.5f, card.CasterEffectsDelayFactor);
        Assert.Equal("ProjectileSpellFireball", card.ProjectileStats.ProjectileType);
        Assert.Equal(1f, card.ProjectileStats.ProjectileSpeed);
        Assert.Equal(2.5f, card.ProjectileStats.ProjectileLifetime);
        Assert.Equal(new System.Numerics.Vector3(0, 0, 0.5f), card.ProjectileStats.ProjectileSpawnOffset);

        Assert.Equal(2, card.Effects.Count);
        var hit = card.Effects[0];
        Assert.Equal(EffectTriggers.OnHitTarget, hit.EffectTrigger);
        Assert.Equal(SpellAreas.Single, hit.Area);
        Assert.Equal(45f, hit.Value);
        Assert.Equal("L", hit.TargetCameraShake);
        Assert.Equal("FireballExplosion", Assert.Single(hit.TargetEffects).EffectName);
        Assert.True(hit.WakeUpTargets);

        var splash = card.Effects[1];
        Assert.Equal(SpellAreas.AoE, splash.Area);
        Assert.Equal(14f, splash.Value);
        Assert.Equal(2.5f, splash.Distance);
        Assert.False(splash.DontSkipTarget);
        Assert.Equal("FireballExplosionSmall", Assert.Single(splash.TargetEffects).EffectName);
        Assert.True(splash.WakeUpTargets);
    }

    [Fact]
    public void LightningStrikeBouncesOnToThreeMoreEnemies()
    {
        var card = new GameCardSpell(SpellCardTypes.LightningStrike, 2);
        var strike = Assert.Single(card.Effects);

        Assert.Equal(38, card.MagicCost);
        Assert.Equal(35f, strike.Value);
        Assert.Equal(SpellSpecialEffects.Bounce, strike.SpecialEffect);
        Assert.Equal(6f, strike.SpecialEffectValue);
        Assert.Equal(4, strike.TargetsCount);
        Assert.Equal(1, strike.TargetsCountPerLevel);
    }

    [Fact]
    public void ProtectiveShieldAbsorbsThenBurstsWhenRemoved()
    {
        var card = new GameCardSpell(SpellCardTypes.ProtectiveShield, 1);
        var shield = card.Effects[0];
        var burst = card.Effects[1];

        Assert.Equal(EffectTypes.AbsorbDamage, shield.EffectType);
        Assert.Equal(SpellTargets.Self, shield.Target);
        Assert.Equal(50f, shield.Value);
        Assert.Equal(SpellLengths.OverTime, shield.Length);
        Assert.Equal(5f, shield.LengthTime);
        Assert.True(shield.ResetTimeIfExists);

        Assert.Equal(EffectTriggers.OnRemoved, burst.EffectTrigger);
        Assert.Equal(6f, burst.Value);
        Assert.Equal(2.5f, burst.Distance);
        Assert.Equal(SpellLengths.Immediate, burst.Length);
    }

    [Fact]
    public void StompAtItsMaximumLevel()
    {
        var card = new GameCardSpell(SpellCardTypes.Stomp, 10);

        Assert.Equal(10, card.MaxSpellLevel);
        Assert.Equal(28, card.MinHeroLevel);
        Assert.Equal(50, card.MagicCost);
        Assert.Equal(145f, card.Effects[0].Value);
        Assert.Equal(4f, card.Effects[0].Distance);
        Assert.Equal(EffectTypes.Stun, card.Effects[1].EffectType);
        Assert.Equal(3.4f, card.Effects[1].LengthTime, 4);
    }

    [Fact]
    public void IcyBarrierAtLevel3()
    {
        var card = new GameCardSpell(SpellCardTypes.IcyBarrier, 3);
        var barrier = card.Effects[0];
        var slow = card.Effects[1];

        Assert.Equal(EffectTypes.DefenseFactor, barrier.EffectType);
        Assert.Equal(0.3f, barrier.Value, 4);
        Assert.Equal(17f, barrier.LengthTime);
        Assert.Equal(4f, card.ProjectileStats.ProjectileSize);
        Assert.Equal(15f, card.ProjectileStats.ProjectileLifetime);
        Assert.True(card.ProjectileStats.ProjectileSpecial == ProjectileSpecials.Area);
        Assert.Equal(-0.5f, slow.Value);
        Assert.Equal(2.5f, slow.LengthTime);
        Assert.Equal(1.6f, slow.ReApplyAfterTime);
        Assert.Equal(SpellSpecialEffects.Unstoppable, slow.SpecialEffect);
    }

    [Theory]
    [InlineData(SpellCardTypes.Fireball, 3, 5, 26, 1f)]
    [InlineData(SpellCardTypes.LightningStrike, 2, 5, 38, 4f)]
    [InlineData(SpellCardTypes.Stomp, 10, 28, 50, 15f)]
    [InlineData(SpellCardTypes.FrostNova, 1, 10, 125, 25f)]
    [InlineData(SpellCardTypes.FrostNova, 12, 43, 180, 47f)]
    [InlineData(SpellCardTypes.Healing, 12, 34, 150, 15f)]
    [InlineData(SpellCardTypes.BattleCry, 12, 58, 80, 45f)]
    [InlineData(SpellCardTypes.ArrowRain, 15, 50, 125, 15f)]
    [InlineData(SpellCardTypes.CursedArrows, 12, 36, 19, 0f)]
    [InlineData(SpellCardTypes.SwordMaster, 5, 15, 0, 0f)]
    public void LevelRequirementManaAndCooldownFollowTheirLines(SpellCardTypes type, int level, int heroLevel, int mana, float cooldown)
    {
        var card = new GameCardSpell(type, level);

        Assert.Equal(heroLevel, card.MinHeroLevel);
        Assert.Equal(mana, card.MagicCost);
        Assert.Equal(cooldown, card.CooldownTime);
    }

    [Theory]
    [InlineData(SpellCardTypes.BladeGuard, 1, 1, 25f)]
    [InlineData(SpellCardTypes.ChargedHit, 12, 1, 270f)]
    [InlineData(SpellCardTypes.Frenzy, 5, 0, 0.4f)]
    [InlineData(SpellCardTypes.Berserker, 10, 1, -0.75f)]
    [InlineData(SpellCardTypes.BattleCry, 12, 0, -0.8f)]
    [InlineData(SpellCardTypes.Firestorm, 12, 0, 195f)]
    [InlineData(SpellCardTypes.GlowingBoulder, 2, 0, 90f)]
    [InlineData(SpellCardTypes.Blizzard, 12, 1, 80f)]
    [InlineData(SpellCardTypes.ElectricTornado, 3, 1, 115f)]
    [InlineData(SpellCardTypes.Healing, 12, 0, 370f)]
    [InlineData(SpellCardTypes.Restoration, 4, 1, 350f)]
    [InlineData(SpellCardTypes.SpeedBlessing, 6, 0, 0.4f)]
    [InlineData(SpellCardTypes.ThornsAura, 10, 0, 0.55f)]
    [InlineData(SpellCardTypes.SwordMaster, 5, 0, 0.5f)]
    [InlineData(SpellCardTypes.Multishot, 10, 0, 0.95f)]
    [InlineData(SpellCardTypes.ArrowRain, 15, 1, 185f)]
    [InlineData(SpellCardTypes.ExplodingArrows, 12, 0, 43f)]
    [InlineData(SpellCardTypes.FreezingArrows, 12, 0, -0.85f)]
    [InlineData(SpellCardTypes.ThunderArrows, 12, 0, 38f)]
    [InlineData(SpellCardTypes.CursedArrows, 12, 0, 27f)]
    [InlineData(SpellCardTypes.EnemyGoddessShield, 20, 1, 103f)]
    [InlineData(SpellCardTypes.AllyHealing, 5, 0, 70f)]
    [InlineData(SpellCardTypes.EnemyStdStompAoE, 35, 0, 890f)]
    public void EffectValuesFollowTheirLines(SpellCardTypes type, int level, int effect, float expected)
    {
        var card = new GameCardSpell(type, level);

        Assert.Equal(expected, card.Effects[effect].Value, 4);
    }

    [Fact]
    public void TheFourElementalArrowsShareOneToggleGroupAndMultishotNone()
    {
        var arrows = new[]
        {
            SpellCardTypes.ExplodingArrows, SpellCardTypes.FreezingArrows,
            SpellCardTypes.ThunderArrows, SpellCardTypes.CursedArrows,
        }.Select(t => new GameCardSpell(t)).ToList();
        var multishot = new GameCardSpell(SpellCardTypes.Multishot);

        Assert.All(arrows, a => Assert.Equal("elem1", a.ToggleGroup));
        Assert.All(arrows, a => Assert.True(a.IsToggle && a.IgnoreDependency));
        Assert.True(multishot.IsToggle);
        Assert.Null(multishot.ToggleGroup);
    }

    [Fact]
    public void MasteriesCountOnlyForTheirWeapons()
    {
        var sword = new GameCardSpell(SpellCardTypes.SwordMaster);
        var bow = new GameCardSpell(SpellCardTypes.BowMaster);

        Assert.True(sword.IsPassive);
        Assert.Equal(SpellTargets.Passive, sword.MainEffect!.Target);
        Assert.Equal(new[] { EquipSubCategories.Sword, EquipSubCategories.SwordTH }, sword.MainEffect.FilterWeaponCategories);
        Assert.Equal(new[] { EquipSubCategories.Bow }, bow.MainEffect!.FilterWeaponCategories);
        Assert.Equal(0.1f, sword.GetDamageFactor(), 4);
    }

    [Theory]
    [InlineData(SpellCardTypes.StoneSkin)]
    [InlineData(SpellCardTypes.PoisonedBlade)]
    [InlineData(SpellCardTypes.SpinningAttack)]
    [InlineData(SpellCardTypes.Shout)]
    [InlineData(SpellCardTypes.EnchantFire)]
    [InlineData((SpellCardTypes)60)]
    public void TypesWithoutARowStayEmpty(SpellCardTypes type)
    {
        var card = new GameCardSpell(type);

        Assert.Empty(card.Effects);
        Assert.Null(card.MainEffect);
        Assert.Equal(SpellCategories.wrath, card.SpellCategory);
        Assert.Equal(0, card.TreeRow);
        Assert.Equal(string.Empty, card.Name);
        Assert.Equal(string.Empty, card.Description);
        Assert.Equal(string.Empty, card.NextLevelDescription);
    }

    [Fact]
    public void SummonsNameTheirCreatures()
    {
        var spiders = new GameCardSpell(SpellCardTypes.EnemyStdSummonSpiders).MainEffect!;
        var demon = new GameCardSpell(SpellCardTypes.FireDemon).MainEffect!;

        Assert.Equal(EffectTypes.Summon, spiders.EffectType);
        Assert.Equal(EnemiesTypes.spider1_giant, spiders.SummonEnemyType);
        Assert.Equal(2, spiders.SummonCreaturesCount);
        Assert.Equal(EffectTypes.SummonAllyTimed, demon.EffectType);
        Assert.Equal(AllyTypes.evo_fire_demon, demon.SummonAllyType);
        Assert.Equal(1, demon.SummonCreaturesCount);
        Assert.Equal(30f, demon.LengthTime);
    }

    private static IEnumerable<SpellCardTypes> RowTypes() =>
        Enum.GetValues<SpellCardTypes>().Where(type => new GameCardSpell(type).Effects.Count > 0);

    public static TheoryData<SpellCardTypes> TypesWithARow() => new(RowTypes());

    [Fact]
    public void AllButFiveTypesHaveARow()
    {
        Assert.Equal(55, RowTypes().Count());
    }

    [Theory]
    [MemberData(nameof(TypesWithARow))]
    public void EveryLevelBuildsAndGrowsByTheStoredSteps(SpellCardTypes type)
    {
        var first = new GameCardSpell(type, 1);
        Assert.InRange(first.MaxSpellLevel, 5, 15);

        for (int level = 1; level <= first.MaxSpellLevel; level++)
        {
            var card = new GameCardSpell(type, level);
            Assert.Equal(first.Effects.Count, card.Effects.Count);
            Assert.True(card.MinHeroLevel >= first.MinHeroLevel);
            for (int i = 0; i < card.Effects.Count; i++)
            {
                var at1 = first.Effects[i];
                var e = card.Effects[i];
                Assert.Equal(at1.Value + (at1.ValuePerLevel * (level - 1)), e.Value, 3);
                Assert.Equal(at1.LengthTime + (at1.LengthTimePerLevel * (level - 1)), e.LengthTime, 3);
                Assert.Equal(at1.TargetsCount + (at1.TargetsCountPerLevel * (level - 1)), e.TargetsCount);
                Assert.Equal(e.LengthTime > 0f, e.Length == SpellLengths.OverTime);
            }
        }
    }

    [Fact]
    public void EnemyAndAllySpellsBelongToNoTree()
    {
        var card = new GameCardSpell(SpellCardTypes.AllyHealing);

        Assert.Equal(SpellCategories.enemy, card.SpellCategory);
        Assert.Equal((0, 0), (card.TreeRow, card.TreeCol));
        Assert.Equal(SpellTargets.Ally, card.AITarget);
        Assert.Equal(8f, card.AIDistance);
        Assert.Equal("enemy_AllyHealing", card.GetImageFileNameNoPath());
        Assert.Equal("wrath_Stomp", new GameCardSpell(SpellCardTypes.Stomp).GetImageFileNameNoPath());
    }
}
