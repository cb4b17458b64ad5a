/*
 * Checks how CharAnimations answers for swing lengths, trail codes, trail offsets and sounds,
 * asked either by attack option and ranged flag or by animation name. Weapon cases get their
 * instance from ForCategory, while the enemy case fills one through InitEnemyParams. Lookups that
 * find nothing return a fallback and log an error, so a LogCapture has to be open before the calls
 * whose messages are checked. No engine host is started.
 */
using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;

namespace KeldraSaga.Game.Tests.characters;

public sealed class CharAnimationsTests
{
    private static CharAnimations ForCategory(string category)
    {
        var animations = new CharAnimations();
        // Takes the first card type that reports the wanted category; other types of that category
        // are not tried. First throws when none matches, so a misspelt category fails here and not
        // in a lookup.
        var weapon = new GameCardEquipment(
            Enum.GetValues<KDConsts.EquipCardTypes>().First(t => new GameCardEquipment(t).AnimationCategory == category));
        animations.InitEquipmentParams(weapon);
        return animations;
    }

    /// <summary>
    /// Options count from zero, so option 2 is the third attack. The ranged flag selects a
    /// different entry for the same number: Bow option 0 sounds as Bow1 when ranged and as Short1
    /// in melee.
    /// </summary>
    [Theory]
    // category, option, ranged: target length, trail code, sound kind
    [InlineData("Sword1H", 0, false, 0.8f, "RL", "Short1")]
    [InlineData("Sword1H", 2, false, 0.92f, "LR_UD2", "Short3")]
    [InlineData("Sword1H", 3, false, 1.15f, "UD_L2", "Short3")]
    [InlineData("Sword1H", 1, true, 0.8f, "RL", "Short2")]
    [InlineData("Sword2H", 0, false, 1.03f, "RL_UD", "Short1")]
    [InlineData("Axe2H", 2, false, 1.15f, "UD_R", "Med3")]
    [InlineData("Mace1H", 1, false, 0.8f, "LR_UD", "Short2")]
    [InlineData("Mace2H", 1, false, 1.15f, "RL_UD", "Med2")]
    [InlineData("Staff2H", 2, false, 1.03f, "RL_UD", "Med3")]
    [InlineData("Bow", 0, true, 0.86f, "RL", "Bow1")]
    [InlineData("Bow", 0, false, 0.92f, "RL", "Short1")]
    [InlineData("Staff1H", 0, true, 0.98f, "RL", "NA")]
    public void Every_weapon_category_times_its_attacks(string category, int option, bool ranged, float target, string trail, string sfx)
    {
        var animations = ForCategory(category);
        using var log = new LogCapture();
        // Floats are compared without a tolerance, so the length must come back exactly as written
        // in the row.
        Assert.Equal(target, animations.GetTargetLength(option, ranged));
        Assert.Equal(trail, animations.GetTrailDirection(option, ranged));
        Assert.Equal(sfx, animations.GetSfx(option, ranged));
    }

    /// <summary>
    /// The Mace1H roll yields 0, not the 1 second that a failed option lookup gives, so a caller
    /// asking a weapon by name must be ready for zero.
    /// </summary>
    [Theory]
    [InlineData("Sword1H", "Roll-Forward", 1.15f)]
    [InlineData("Mace2H", "Roll-Forward", 1.15f)]
    [InlineData("Axe2H", "Block", 1.15f)]
    [InlineData("Mace1H", "Roll-Forward", 0f)]
    public void Other_target_lengths_are_in_the_table(string category, string animation, float target) =>
        Assert.Equal(target, ForCategory(category).GetTargetLength(animation));

    [Fact]
    public void The_third_one_handed_sword_swing_and_the_heavy_mace_swing_reach_forward()
    {
        // Index 2 is the third swing. Its trail is pushed half a unit along Z, while the first
        // swing has no push.
        Assert.Equal(0.5f, ForCategory("Sword1H").GetTrailOffset(2, false).Z);
        Assert.Equal(0.5f, ForCategory("Mace2H").GetTrailOffset(2, false).Z);
        Assert.Equal(0f, ForCategory("Sword1H").GetTrailOffset(0, false).Z);
    }

    [Fact]
    public void A_melee_option_a_bow_lacks_logs_its_miss_and_plays_for_a_second()
    {
        var bow = ForCategory("Bow");
        using var log = new LogCapture();
        Assert.Equal(1f, bow.GetTargetLength(1, false));
        Assert.Equal("RL", bow.GetTrailDirection(1, false));
        // The comparison is exact and in order: one line from the length lookup, then one from the
        // trail lookup, and no other error. Only the first message carries the ranged flag.
        Assert.Equal(
            ["TARGET LENGTH CANNOT BE FOUND FOR ATTACK OPTION: 1 False", "== ERROR TRAIL DIRECTION NOT FOUND FOR ATTACK OPTION: 1"],
            log.Of(LogType.Error));
    }

    /// <summary>
    /// Sword1H does have a melee option 3, so 4 is just past its end; -1 tests the lower side.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(3, true)]
    [InlineData(-1, false)]
    public void An_option_without_an_animation_has_usable_values(int option, bool ranged)
    {
        var sword = ForCategory("Sword1H");
        using var log = new LogCapture();
        Assert.Equal(1f, sword.GetBaseLength(option, ranged));
        Assert.Equal(1f, sword.GetTargetLength(option, ranged));
        // A missing option gives an empty string, which differs from "NA", the answer for an
        // attack such as the ranged Staff1H one.
        Assert.Equal("", sword.GetSfx(option, ranged));
        Assert.Equal(System.Numerics.Vector3.Zero, sword.GetTrailOffset(option, ranged));
        Assert.Contains("== ERROR BASE LENGTH NOT FOUND FOR ATTACK OPTION: " + option, log.Of(LogType.Error));
        Assert.Contains("== ERROR SFX NOT FOUND FOR ATTACK OPTION: " + option, log.Of(LogType.Error));
    }

    [Fact]
    public void Base_lengths_come_from_the_clips_and_a_missing_clip_counts_one_second()
    {
        var animations = new CharAnimations();
        animations.InitBaseLengths(CharacterTemplates.Humanoid);
        Assert.True(animations.GetBaseLength("Attack1") > 0f);
        // Option 0 in melee resolves to the name "Attack1", so both ways of asking must agree.
        Assert.Equal(animations.GetBaseLength("Attack1"), animations.GetBaseLength(0, false));
        // This fresh instance never had InitBaseLengths called, so it holds no clip for the name.
        Assert.Equal(1f, new CharAnimations().GetBaseLength("Roll-Forward"));
    }

    [Fact]
    public void An_enemy_falls_back_to_its_clips_then_to_one_second_with_one_line_per_name()
    {
        var goblin = new Enemy(KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.normal, 3);
        var animations = new CharAnimations();
        // One clip length is planted before InitEnemyParams runs, so that Attack2 has something to
        // fall back on. The capture opens before it too, so that lines logged during set-up are
        // counted with those from the lookups.
        animations.BaseLengths["Attack2"] = 1.4f;
        using var log = new LogCapture();
        animations.InitEnemyParams(goblin);

        foreach (var name in new[] { "Attack1", "Attack2", "Attack3", "AttackRange1", "AttackRange2", "AttackRange3" })
        {
            // The enemy's own length wins, then the clip length, then 1. Without an entry of its
            // own, Attack2 gives 1.4 and Attack3 gives 1.
            float expected = goblin.TargetLengths.TryGetValue(name, out var own) ? own : name == "Attack2" ? 1.4f : 1f;
            Assert.Equal(expected, animations.GetTargetLength(name));
            // A name found in either source must log nothing; any other must log exactly once,
            // even though set-up and lookup both had the chance.
            Assert.Equal(goblin.TargetLengths.ContainsKey(name) || name == "Attack2" ? 0 : 1,
                log.Of(LogType.Error).Count(l => l == "TARGET LENGTH NOT AVAILABLE FOR ENEMY ANIMATION: " + name));
        }
        Assert.Equal("RL", animations.GetTrailDirection("Attack1"));
        Assert.Equal("LR_UD", animations.GetTrailDirection("Attack2"));
        Assert.Equal(goblin.SfxTypes.GetValueOrDefault("AttackRange2", "Bow2"), animations.GetSfxType("AttackRange2"));
    }
}
