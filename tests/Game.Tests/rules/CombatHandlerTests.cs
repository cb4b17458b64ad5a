using KeldraSaga.Game.Tests.cards;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Handlers;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules;

public class CombatHandlerTests
{
    // Answers of a chance test (a draw from 0 to 100): 0 passes even a 0 % chance, 100 fails all but a certain one.
    private const int Pass = 0;
    private const int Fail = 100;

    private static Enemy Striker(int damage)
    {
        var enemy = new Enemy();
        enemy.EquipmentSlots.Set(EquipSlots.WeaponPrimary, Gear.Weapon(damage, damage));
        return enemy;
    }

    private static Enemy Target(int armor = 0, int blockPct = 0)
    {
        var enemy = new Enemy { HPMax = 1000, HPCurrent = 1000 };
        enemy.EquipmentSlots.Set(EquipSlots.Body, Gear.Armor(armor, blockPct));
        return enemy;
    }

    private static (CombatHandlerResult Result, int Taken) Hit(Enemy attacker, Enemy target, params int[] draws)
    {
        using var rnd = new ScriptedRandom(draws);
        var result = CombatHandler.CharacterAttacked(null, new Fighter(attacker), new Fighter(target), false, null, false, 0);
        Assert.Equal(0, rnd.Remaining);
        return (result, 1000 - target.HPCurrent);
    }

    [Theory]
    [InlineData(7, Pass, Fail, 10, 10)]
    [InlineData(9, Pass, Fail, 14, 14)]
    [InlineData(10, Fail, Pass, 7, 10)]
    [InlineData(5, Fail, Pass, 3, 5)]
    [InlineData(8, Fail, Fail, 8, 8)]
    public void A_critical_adds_half_and_a_block_takes_three_tenths_each_rounded_half_to_even(
        int rolled, int critDraw, int blockDraw, int taken, int splash)
    {
        var (result, damage) = Hit(Striker(rolled), Target(), Fail, Fail, rolled, critDraw, blockDraw);

        Assert.Equal(taken, damage);
        Assert.Equal((critDraw == Pass, blockDraw == Pass, splash, true), (result.IsCrit, result.IsBlocked, result.DamageForSplash, result.IsDamaged));
    }

    [Fact]
    public void Elemental_damage_comes_after_the_block_and_is_never_multiplied()
    {
        var attacker = Striker(20);
        attacker.EquipmentSlots.Set(EquipSlots.Accessories, Gear.Ring((EquipmentAffixesTypes.firedmgV_pct, 12)));

        var (result, damage) = Hit(attacker, Target(), Fail, Fail, 20, Pass, Pass);

        Assert.Equal((33, 30), (damage, result.DamageForSplash));
    }

    [Theory]
    [InlineData(250, 17)]
    [InlineData(100000, 4)]
    [InlineData(0, 33)]
    public void Armour_takes_its_share_of_the_hit_but_never_more_than_nine_tenths(int armor, int taken)
    {
        var (_, damage) = Hit(Striker(33), Target(armor), Fail, Fail, 33, Fail, Fail);

        Assert.Equal(taken, damage);
    }

    [Fact]
    public void A_zero_chance_to_miss_still_misses_once_in_101_and_shows_over_the_attacker()
    {
        var scene = new MapScene();
        var target = Target();
        using var rnd = new ScriptedRandom(Pass);

        var result = CombatHandler.CharacterAttacked(scene, new Fighter(Striker(10)), new Fighter(target), false, null, false, 0);

        Assert.Equal((true, false, 1000), (result.IsMissed, result.IsDamaged, target.HPCurrent));
        Assert.Equal(["Miss 0"], scene.Calls);
        Assert.Equal([(0, 101)], rnd.Draws);
    }

    [Fact]
    public void A_dodge_ends_the_hit_with_its_text_over_the_target()
    {
        var scene = new MapScene();
        using var rnd = new ScriptedRandom(Fail, Pass);

        var result = CombatHandler.CharacterAttacked(scene, new Fighter(Striker(10)), new Fighter(Target()), false, null, false, 0);

        Assert.True(result.IsDodged);
        Assert.Equal(["Dodge 0"], scene.Calls);
    }

    [Fact]
    public void A_splash_share_is_never_rolled_blocked_returned_nor_stunning()
    {
        var attacker = Striker(10);
        var mace = attacker.Weapon!;
        mace.Suffixes!.Add(new EquipmentAffix { Type = EquipmentAffixesTypes.stun_pct, Value = 100, EffectLength = 2f });
        var target = Target(blockPct: 30);
        using var rnd = new ScriptedRandom();

        var result = CombatHandler.CharacterAttacked(null, new Fighter(attacker), new Fighter(target), false, null, false, 15);

        Assert.Equal((15, false, 0), (1000 - target.HPCurrent, result.IsBlocked, result.DamageForSplash));
        Assert.Empty(rnd.Draws);
    }

    private sealed class Arrow(int id, float factor = 1f) : IProjectileHit
    {
        public float DamageFactor { get; } = factor;

        public int ProjectileAttackId { get; } = id;
    }

    [Fact]
    public void A_target_takes_one_arrow_of_a_multishot_and_the_next_shot_normally()
    {
        var target = Target();
        var targetController = new Fighter(target);
        var attacker = new Fighter(Striker(10));
        using var rnd = new ScriptedRandom(Fail, Fail, 10, Fail, Fail, Fail, Fail, 10, Fail, Fail);

        var first = CombatHandler.CharacterAttacked(null, attacker, targetController, true, new Arrow(1), false, 0);
        var second = CombatHandler.CharacterAttacked(null, attacker, targetController, true, new Arrow(1), false, 0);
        var third = CombatHandler.CharacterAttacked(null, attacker, targetController, true, new Arrow(2), false, 0);

        Assert.Equal((true, true, false), (first.IsDamaged, second.IsMultiArrowIgnored, third.IsMultiArrowIgnored));
        Assert.False(second.IsDamaged);
        Assert.Equal((20, 2), (1000 - target.HPCurrent, targetController.AttackedByProjectileAttackId));
    }

    [Theory]
    [InlineData(0.5f, 9, 4)]
    [InlineData(0.01f, 9, 1)]
    [InlineData(1f, 9, 9)]
    public void An_arrow_carries_its_share_of_the_roll_and_at_least_one_point(float factor, int rolled, int taken)
    {
        var target = Target();
        using var rnd = new ScriptedRandom(Fail, Fail, rolled, Fail, Fail);

        CombatHandler.CharacterAttacked(null, new Fighter(Striker(rolled)), new Fighter(target), true, new Arrow(1, factor), false, 0);

        Assert.Equal(taken, 1000 - target.HPCurrent);
    }

    [Fact]
    public void Leech_gives_the_attacker_its_share_of_the_damage_dealt()
    {
        var attacker = Striker(21);
        attacker.HPMax = 100;
        attacker.MPMax = 100;
        attacker.EquipmentSlots.Set(EquipSlots.Accessories,
            Gear.Ring((EquipmentAffixesTypes.lifeleech, 50), (EquipmentAffixesTypes.manaleech, 10)));
        attacker.HPCurrent = 50;

        Hit(attacker, Target(), Fail, Fail, 21, Fail, Fail);

        Assert.Equal((60, 2), (attacker.HPCurrent, attacker.MPCurrent));
    }

    // With blood off the effects draw the hit height, two offsets and two angles.
    private static readonly int[] ParticleDraws = [5, 0, 0, 0, 0];

    private static List<string> HitOnTheMap(Enemy attacker, LevelCharacter target, bool isRanged, int rolled, int crit, params int[] after)
    {
        var scene = new MapScene();
        int[] draws = [Fail, Fail, rolled, crit, Fail, .. ParticleDraws, .. after];
        KDContext.Settings.IsBloodDisabled = true;
        try
        {
            using var rnd = new ScriptedRandom(draws);
            CombatHandler.CharacterAttacked(scene, new Fighter(attacker), new Fighter(target), isRanged, null, false, 0);
            Assert.Equal(0, rnd.Remaining);
        }
        finally
        {
            KDContext.Settings.IsBloodDisabled = false;
        }

        return scene.Calls;
    }

    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void A_stun_is_a_plain_percentage_roll(int draw, bool stunned)
    {
        var attacker = Striker(10);
        attacker.Weapon!.Suffixes!.Add(new EquipmentAffix { Type = EquipmentAffixesTypes.stun_pct, Value = 30, EffectLength = 2.5f });

        var calls = HitOnTheMap(attacker, Target(), false, 10, Fail, draw);

        Assert.Equal(stunned, calls.Contains("stun 2.5"));
    }

    [Fact]
    public void A_melee_hit_shows_its_number_sends_damage_back_and_counts_it_a_ranged_one_sends_nothing_back()
    {
        Assert.Equal(["return 10", "shake-minor", "Damage 10", "dealt 10"], HitOnTheMap(Striker(10), Target(), false, 10, Fail));
        Assert.Equal(["shake-minor", "Damage 10", "dealt 10"], HitOnTheMap(Striker(10), Target(), true, 10, Fail));
        Assert.Contains("CriticalDamage 15", HitOnTheMap(Striker(10), Target(), true, 10, Pass));
    }

    [Theory]
    [InlineData(CharTypes.Enemy, 10, Fail, "shake-minor")]
    [InlineData(CharTypes.Enemy, 10, Pass, "shake")]
    [InlineData(CharTypes.Enemy, 2000, Fail, "shake")]
    [InlineData(CharTypes.Hero, 2000, Fail, null)]
    public void The_camera_shakes_hard_for_criticals_and_kills_but_not_for_the_heros_death(CharTypes type, int damage, int crit, string? shake)
    {
        LevelCharacter target = type == CharTypes.Hero ? new Hero() : Target();

        var calls = HitOnTheMap(Striker(damage), target, true, damage, crit);

        Assert.Equal(shake, calls.FirstOrDefault(call => call.StartsWith("shake", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_hit_absorbed_whole_takes_nothing_shows_absorbed_and_plays_no_sound()
    {
        var scene = new MapScene();
        var target = Target();
        var absorb = Gear.Effect(GameCardSpell.EffectTypes.AbsorbDamage, 0f);
        absorb.CurrentDurationValue = 100f;
        target.SpellEffects.Add(absorb);
        var targetController = new Fighter(target);
        using var rnd = new ScriptedRandom(Fail, Fail, 10, Fail, Fail);

        var result = CombatHandler.CharacterAttacked(scene, new Fighter(Striker(10)), targetController, false, null, false, 0);

        Assert.Equal((true, false, 1000, 90f), (result.IsAbsorbed, result.IsDamaged, target.HPCurrent, absorb.CurrentDurationValue));
        Assert.Equal(["Absorbed 0"], scene.Calls);
        Assert.Empty(targetController.Sounds);
    }

    [Fact]
    public void A_weapon_without_damage_ends_the_hit_before_anything_happens()
    {
        var target = Target();

        var (result, taken) = Hit(Striker(0), target, Fail, Fail, 0, Fail, Fail);

        Assert.Equal((false, false, 0), (result.IsDamaged, result.IsAbsorbed, taken));
    }

    [Fact]
    public void A_failing_effect_never_stops_the_hit()
    {
        var scene = new MapScene { FailEffects = true };
        var target = Target();
        KDContext.Settings.IsBloodDisabled = true;
        try
        {
            using var rnd = new ScriptedRandom([Fail, Fail, 10, Fail, Fail, .. ParticleDraws]);
            CombatHandler.CharacterAttacked(scene, new Fighter(Striker(10)), new Fighter(target), true, null, false, 0);
        }
        finally
        {
            KDContext.Settings.IsBloodDisabled = false;
        }

        Assert.Equal(990, target.HPCurrent);
        Assert.Contains("Damage 10", scene.Calls);
    }

    [Fact]
    public void A_level_10_hero_with_the_first_sword_and_a_goblin_trade_blows_with_no_scene()
    {
        var hero = new Hero { CharLevel = 10 };
        hero.InitStats();
        hero.EquipItem(new GameCardEquipment(EquipCardTypes.Sword01), true);
        hero.HPCurrent = hero.GetMaxHealthPoints();
        var goblin = EnemyRecords.GoblinWarrior(10);
        var heroController = new Fighter(hero);
        var goblinController = new Foe(goblin);
        Assert.Equal([8, 13], hero.GetCurrentDamage(false));

        using (new ScriptedRandom(Fail, Fail, 12, Fail, Fail))
        {
            var result = CombatHandler.CharacterAttacked(null, heroController, goblinController, false, null, false, 0);
            Assert.True(result.IsDamaged);
        }

        using (new ScriptedRandom(Fail, Fail, 31, Pass, Fail))
        {
            var result = CombatHandler.CharacterAttacked(null, goblinController, heroController, false, null, false, 0);
            Assert.True(result.IsCrit);
        }

        Assert.Equal((83 - 11, 150 - 46), (goblin.HPCurrent, hero.HPCurrent));
        Assert.Equal(["HitOption=0", "HitTrigger", "cancel"], goblinController.Reactions);
    }

    [Fact]
    public void Seeded_fights_between_the_hero_and_a_goblin_end_in_a_death_reported_once()
    {
        KDGameContext.Seed(1234);
        var hero = new Hero { CharLevel = 10 };
        hero.InitStats();
        hero.EquipItem(new GameCardEquipment(EquipCardTypes.Sword01), true);
        var goblinController = new Foe(EnemyRecords.GoblinWarrior(10));
        var heroController = new Fighter(hero);

        for (int swing = 0; swing < 200 && goblinController.Char.IsPlaying; swing++)
            CombatHandler.CharacterAttacked(null, heroController, goblinController, false, null, false, 0);

        Assert.False(goblinController.Char.IsPlaying);
        Assert.Equal(1, goblinController.Deaths);
        Assert.Single(goblinController.Pushes, push => push.Time == 0.75f);
        Assert.Equal(0.75f, goblinController.Pushes[^1].Time);
    }
}
