using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;

namespace KeldraSaga.Game.Tests.rules;

public class ExperienceTests
{
    [Theory]
    [InlineData(1, 0L, 500L)]
    [InlineData(2, 500L, 1500L)]
    [InlineData(10, 61000L, 72590L)]
    [InlineData(11, 72590L, 86380L)]
    [InlineData(99, 214062190L, 226905920L)]
    [InlineData(100, 226905920L, 0L)]
    [InlineData(0, 0L, 999999999999L)]
    [InlineData(101, 0L, 999999999999L)]
    public void Each_level_spans_the_curve_from_the_last_threshold_to_its_own(int level, long start, long next)
    {
        var hero = new Hero(true) { CharLevel = level };

        HeroStatsHelper.InitHeroXP(hero);

        Assert.Equal((start, next), (hero.StartLevelRequiredXP, hero.NextLevelRequiredXP));
    }

    [Fact]
    public void Crossing_two_thresholds_gains_two_levels_with_their_points_and_refills()
    {
        var hero = new Hero();
        hero.RemoveHealthPoints(40);
        hero.RemoveMagicPoints(40);

        Assert.True(hero.IncreaseCurrentXP(1600));

        Assert.Equal((3, 10, 2), (hero.CharLevel, hero.AvailableStatsPoints, hero.AvailableSpellPoints));
        Assert.Equal((150, 150), (hero.HPCurrent, hero.MPCurrent));
        Assert.Equal((1500L, 4000L), (hero.StartLevelRequiredXP, hero.NextLevelRequiredXP));
        Assert.Equal(100f * 100 / 2500, hero.GetCurrentXpPct(), 4);
    }

    [Fact]
    public void Experience_short_of_the_next_threshold_gains_no_level()
    {
        var hero = new Hero();

        Assert.False(hero.IncreaseCurrentXP(499));
        Assert.Equal((1, 499L), (hero.CharLevel, hero.CurrentXP));
    }

    [Fact]
    public void Reaching_the_last_level_keeps_the_experience_that_reached_it_and_later_gains_change_nothing()
    {
        var hero = new Hero { CharLevel = 99 };
        hero.InitStats();

        Assert.True(hero.IncreaseCurrentXP(900_000_000));

        Assert.Equal((100, 226905920L), (hero.CharLevel, hero.CurrentXP));
        Assert.False(hero.IncreaseCurrentXP(5000));
        Assert.Equal(226905920L, hero.CurrentXP);
        Assert.Equal(0f, hero.GetCurrentXpPct());
    }

    [Fact]
    public void A_last_level_hero_whose_experience_was_wiped_gets_it_back_on_loading_so_no_penalty_can_add_any()
    {
        var hero = new Hero { CharLevel = 100, CurrentXP = 0 };

        hero.Init();

        Assert.Equal(226905920L, hero.CurrentXP);
        Assert.Equal(0L, hero.CurrentXP - hero.StartLevelRequiredXP);
    }

    [Theory]
    [InlineData(5, 0L)]
    [InlineData(5, 7999L)]
    [InlineData(5, 9000L)]
    [InlineData(99, 0L)]
    public void BelowTheLastLevelInitSexChangeAndStatsLeaveTheExperienceAsItIs(int level, long xp)
    {
        var hero = new Hero { CharLevel = level, CurrentXP = xp };

        hero.Init();
        Assert.Equal(xp, hero.CurrentXP);
        hero.SetFemale(true);
        Assert.Equal(xp, hero.CurrentXP);
        hero.InitStats();
        Assert.Equal((level, xp), (hero.CharLevel, hero.CurrentXP));
    }

    [Fact]
    public void ALevelGainedKeepsTheExactExperienceThatReachedIt()
    {
        var hero = new Hero { CharLevel = 4, CurrentXP = 4100 };
        hero.InitStats();

        Assert.True(hero.IncreaseCurrentXP(10_000));

        Assert.Equal((6, 14100L), (hero.CharLevel, hero.CurrentXP));
    }

    [Theory]
    [InlineData(1, 500L)]
    [InlineData(10, 11590L)]
    [InlineData(100, 0L)]
    public void Quest_rewards_scale_with_the_span_of_the_reward_level(int level, long span)
    {
        Assert.Equal(span, new TableRewardLevels().GetLevelSpan(level));
    }

    [Theory]
    [InlineData(true, "HurtF", "AttackF", "DeathF")]
    [InlineData(false, "HurtM", "AttackM", "DeathM")]
    public void The_heros_sounds_follow_its_sex(bool female, string hurt, string attack, string death)
    {
        var hero = new Hero();

        hero.SetFemale(female);

        Assert.Equal((hurt, attack, death, "steps-hero-std"), (hero.SfxHurtName, hero.SfxAttackName, hero.SfxDeathName, hero.SfxSteps));
    }

    [Fact]
    public void A_hero_without_attributes_gets_the_base_of_fifteen_and_no_assigned_points()
    {
        var hero = new Hero(true) { Stats = null! };

        HeroStatsHelper.InitHero(hero);

        Assert.Equal((15, 15, 15, 15, 0), (hero.Stats.Str, hero.Stats.Dex, hero.Stats.Int, hero.Stats.Con, hero.Stats.UserStr));
    }
}
