using System.Numerics;
using KeldraSaga.Game.Tests.cards;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Handlers;
using Vantor.KeldraARPG1.Engine.Stats;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules;

public sealed class HitReactionTests : IDisposable
{
    private readonly Fighter _hero = new(new Hero()) { Position = Vector3.Zero };

    public HitReactionTests() => RulesHooks.CombatScene = null;

    public void Dispose() => RulesHooks.Reset();

    private static Foe Goblin(bool dead = false)
    {
        var goblin = new Enemy { HPMax = 50, HPCurrent = dead ? 0 : 50, Status = dead ? CharStatuses.Dead : CharStatuses.Normal };
        return new Foe(goblin) { Position = new Vector3(0f, 1f, 2f) };
    }

    /// <summary>An enemy whose row places hits between the two fractions of its height.</summary>
    private static Enemy Banded(float low, float high)
    {
        using var tables = new FakeTables { GoblinRow = new StatRow { HitYRange = [low, high] } };
        return new Enemy(EnemiesTypes.goblin, EnemiesVariants.warrior, EnemiesGrades.normal, 1);
    }

    private void React(Foe foe, bool isRanged = false, bool isSpell = false, ICombatant? attacker = null, params int[] draws)
    {
        attacker ??= _hero;
        using var rnd = new ScriptedRandom(draws);
        CombatHandler.CreateHitEffect(new CombatHandlerResult(), 0f, attacker.Char, foe.Char, attacker, foe, isRanged, isSpell);
        Assert.Equal(0, rnd.Remaining);
    }

    [Theory]
    [InlineData(false, false, 0.6f)]
    [InlineData(true, false, 0.2f)]
    [InlineData(false, true, 0.4f)]
    public void A_first_hit_always_interrupts_and_the_hero_pushes_by_the_kind_of_hit(bool isRanged, bool isSpell, float push)
    {
        var foe = Goblin();

        React(foe, isRanged, isSpell);

        Assert.Equal(["HitOption=0", "HitTrigger", "cancel"], foe.Reactions);
        var (force, time) = Assert.Single(foe.Pushes);
        Assert.Equal(0.25f, time);
        Assert.Equal(push, force.Z, 5);
        Assert.Equal(0f, force.Y);
    }

    [Theory]
    [InlineData(1, 75, true)]
    [InlineData(1, 76, false)]
    [InlineData(2, 50, true)]
    [InlineData(2, 51, false)]
    [InlineData(7, 25, true)]
    [InlineData(7, 26, false)]
    public void Each_attack_already_lost_makes_the_next_interrupt_less_likely(int cancelled, int draw, bool interrupted)
    {
        var foe = Goblin();
        foe.CancelledAttacksCount = cancelled;

        React(foe, draws: draw);

        Assert.Equal(interrupted, foe.Reactions.Contains("cancel"));
        Assert.Equal(interrupted ? 0.6f : 0.3f, Assert.Single(foe.Pushes).Force.Length(), 5);
    }

    [Fact]
    public void Without_an_interrupt_a_ranged_hit_does_not_push()
    {
        var foe = Goblin();
        foe.CancelledAttacksCount = 3;

        React(foe, isRanged: true, draws: Fail);

        Assert.Empty(foe.Pushes);
    }

    private const int Fail = 100;

    [Fact]
    public void A_casting_foe_or_a_tower_does_not_reel()
    {
        var casting = Goblin();
        casting.IsCastingSpell = true;
        var tower = Goblin();
        tower.IsStaticTower = true;

        React(casting);
        React(tower);

        Assert.Empty(casting.Reactions.Concat(tower.Reactions));
        Assert.Empty(casting.Pushes.Concat(tower.Pushes));
    }

    [Fact]
    public void Only_the_hero_pushes_and_never_a_static_foe()
    {
        var byAlly = Goblin();
        var statue = Goblin();
        statue.IsStaticEnemy = true;

        React(byAlly, attacker: new Fighter(new Ally()));
        React(statue);

        Assert.Equal(["HitOption=0", "HitTrigger", "cancel"], byAlly.Reactions);
        Assert.Empty(byAlly.Pushes.Concat(statue.Pushes));
    }

    [Theory]
    [InlineData(25, 2.5f)]
    [InlineData(34, 3.4f)]
    public void A_killed_foe_is_thrown_away_from_its_killer(int draw, float strength)
    {
        var foe = Goblin(dead: true);

        React(foe, attacker: new Fighter(new Ally()) { Position = new Vector3(0f, 0f, 5f) }, draws: draw);

        var (force, time) = Assert.Single(foe.Pushes);
        Assert.Equal((0.75f, -strength), (time, force.Z));
        Assert.Empty(foe.Reactions);
    }

    [Fact]
    public void Blood_lands_on_the_map_around_a_killed_enemy()
    {
        var scene = new MapScene();
        RulesHooks.CombatScene = scene;
        var foe = Goblin(dead: true);
        foe.BloodScale = 2f;
        var result = new CombatHandlerResult { IsCrit = true };
        // Height, enemy burst offsets and angles, blood angles, splat number and turn, then the throw.
        using var rnd = new ScriptedRandom(6, 2, 3, 0, 90, 0, 45, 3, 180, 30);

        CombatHandler.CreateHitEffect(result, 0f, _hero.Char, foe.Char, _hero, foe, false, false);

        Assert.Equal(0, rnd.Remaining);
        Assert.Equal(["Particles/Hit/HitEffectBlood1", "Particles/Hit/BloodExplosion1", "Particles/Hit/BloodSplat3"],
            scene.Placed.Select(p => p.Name));
        Assert.Equal(new Vector3(0.2f, 1f + 1.2f, 2.3f), scene.Placed[0].Position);
        Assert.Equal((foe, 2.2f), (scene.Placed[1].BloodOf, scene.Placed[1].Scale));
        var splat = scene.Placed[2].Position;
        var away = Vector3.Normalize(foe.Position);
        Assert.Equal(1.5f * away.X, splat.X - foe.Position.X, 5);
        Assert.Equal(1.5f * away.Z, splat.Z - foe.Position.Z, 5);
        Assert.Equal(1.02f, splat.Y, 5);
    }

    [Theory]
    [InlineData(EquipmentAffixesTypes.firedmgV_pct, "HitEffectRed")]
    [InlineData(EquipmentAffixesTypes.icedmgV_pct, "HitEffectBlue")]
    [InlineData(EquipmentAffixesTypes.dmg_pct, "HitEffectStd1")]
    public void With_blood_off_the_hit_shows_the_colour_of_the_attackers_weapon(EquipmentAffixesTypes affix, string particle)
    {
        var scene = new MapScene();
        RulesHooks.CombatScene = scene;
        KDContext.Settings.IsBloodDisabled = true;
        var attacker = new Enemy();
        attacker.EquipmentSlots.Set(EquipSlots.WeaponPrimary, Gear.WithAffixes(Gear.Weapon(1, 2), (affix, 5)));
        var target = new Fighter(new Hero { HPCurrent = 0, Status = CharStatuses.Dead });
        try
        {
            using var rnd = new ScriptedRandom(5, 0, 0, 0, 0);
            CombatHandler.CreateHitEffect(new CombatHandlerResult(), 0f, attacker, target.Char, new Fighter(attacker), target, false, false);
        }
        finally
        {
            KDContext.Settings.IsBloodDisabled = false;
        }

        var placed = Assert.Single(scene.Placed);
        Assert.Equal(("Particles/Hit/" + particle, 1.2f), (placed.Name, placed.Scale));
        Assert.Equal(1f, placed.Position.Y);
    }

    [Theory]
    [InlineData(0.35f, 0.75f, 3, 7, 6)]
    [InlineData(0.15f, 0.29f, 1, 2, 1)]
    public void A_hit_lands_in_the_targets_own_height_band_each_end_truncated_to_tenths(float low, float high, int from, int to, int draw)
    {
        var scene = new MapScene();
        RulesHooks.CombatScene = scene;
        KDContext.Settings.IsBloodDisabled = true;
        var target = new Fighter(Banded(low, high));
        target.Char.HPCurrent = 0;
        target.Char.Status = CharStatuses.Dead;
        try
        {
            using var rnd = new ScriptedRandom(draw, 0, 0, 0, 0);
            CombatHandler.CreateHitEffect(new CombatHandlerResult(), 0f, null, target.Char, null, target, false, false);
            Assert.Equal((from, to), rnd.Draws[0]);
        }
        finally
        {
            KDContext.Settings.IsBloodDisabled = false;
        }

        Assert.Equal(target.ColliderHeight * draw / 10f, Assert.Single(scene.Placed).Position.Y, 5);
    }
}
