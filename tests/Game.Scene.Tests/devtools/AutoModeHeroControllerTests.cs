/*
 * Drives the bot's hold on the hero on a hub map: stopping, pausing and resuming, the roll, and
 * the upkeep that sheds spare scrolls. Each test opens the map through OpenWithBot, which installs
 * the bot first and returns the map's MapAutoPlay; its amController is both the steering agent and
 * the hero. Calls are made directly on these objects, and the host is stepped only where time has
 * to pass.
 */
using System.Numerics;
using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain.Cards;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>The bot's hold on the hero on a hub map: its steering states, its roll and its timed upkeep.</summary>
public sealed class AutoModeHeroControllerTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose()
    {
        AutoPlay.Uninstall();
        bed.Dispose();
    }

    private MapAutoPlay OpenWithBot()
    {
        AutoPlay.Install(new AutoPlayOptions());
        bed.WithoutQuest(Loc.A1BASE);
        var map = bed.Open();
        bed.Host.StepSeconds(0.6f);
        return map.GetComponent<MapAutoPlay>()!;
    }

    /// <summary>
    /// Stopped outranks paused: a pause asked for while stopped leaves no mark. Resuming clears
    /// both states and the destination, after which pausing works again.
    /// </summary>
    [Fact]
    public void A_stopped_agent_ignores_pausing_until_it_is_resumed_and_the_bot_never_asks_for_a_roll()
    {
        var agent = OpenWithBot().amController!;
        agent.ResumeAgent();

        agent.StopAgent();
        agent.SetAgentPaused(true);
        Assert.Equal((false, true), (agent.isAgentPaused, agent.IsAgentStopped));

        agent.ResumeAgent();
        Assert.Equal((false, false, null), (agent.isAgentPaused, agent.IsAgentStopped, agent.destination));
        agent.SetAgentPaused(true);
        Assert.True(agent.isAgentPaused);
        agent.SetAgentPaused(false);
        Assert.False(agent.CheckRoll());
    }

    [Fact]
    public void The_roll_turns_the_hero_back_right_or_left_and_holds_the_steering_until_it_ends()
    {
        var agent = OpenWithBot().amController!;
        var hero = agent;
        var before = Vector3.Transform(Vector3.UnitZ, hero.transform.rotation);

        agent.ResumeAgent();
        // A coroutine runs up to its first yield as soon as it is started, so the turn and the
        // flags can be checked without a step.
        agent.StartCoroutine(agent.FrontRoll());

        Assert.True(hero.isRolling && !hero.canAction && agent.isAgentPaused);
        var after = Vector3.Transform(Vector3.UnitZ, hero.transform.rotation);
        float dot = Vector3.Dot(Vector3.Normalize(before with { Y = 0f }), Vector3.Normalize(after with { Y = 0f }));
        // The arc cosine gives an angle without a side, so left and right both read as 90. The
        // clamp matters because rounding can push the dot product just past 1, where the arc
        // cosine is not a number.
        float turned = MathF.Round(MathF.Acos(Math.Clamp(dot, -1f, 1f)) * 180f / MathF.PI);
        Assert.Contains(turned, new[] { 90f, 180f });
        Assert.True(bed.Host.RunUntil(() => !hero.isRolling, 5f), "the roll never ended");
        Assert.True(hero.canAction && !agent.isAgentPaused);
    }

    [Fact]
    public void Every_twenty_five_seconds_one_spare_scroll_of_teleportation_is_let_go_of_down_to_the_two_kept()
    {
        var bot = OpenWithBot();
        var items = KDContext.Slot!.Items!;
        items.RemoveAll(i => i.ItemType == KDConsts.ItemCardTypes.ScrollOfTeleportation);
        for (int i = 0; i < AutoResupply.ScrollsKept + 1; i++)
            items.Add(new GameCardItem(KDConsts.ItemCardTypes.ScrollOfTeleportation));
        // Counts afresh at each call, so it follows what the upkeep removes.
        int Scrolls() => items.Count(i => i.ItemType == KDConsts.ItemCardTypes.ScrollOfTeleportation);
        // Both timers are set by hand in place of waiting: at 24 seconds nothing goes, at 25.01
        // one scroll does.
        bot.autoHpCheckTime = 1.01f;
        bot.autoUseItemsTime = 24f;
        bot.AutoCheckUpdate();
        Assert.Equal(AutoResupply.ScrollsKept + 1, Scrolls());

        bot.autoHpCheckTime = 1.01f;
        bot.autoUseItemsTime = 25.01f;
        bot.AutoCheckUpdate();
        Assert.Equal(AutoResupply.ScrollsKept, Scrolls());
        // Letting go of a scroll starts the timer again near zero.
        Assert.InRange(bot.autoUseItemsTime, 0f, 0.5f);

        // The timer is due once more, but only the kept number is left, so none goes.
        bot.autoHpCheckTime = 1.01f;
        bot.autoUseItemsTime = 25.01f;
        bot.AutoCheckUpdate();
        Assert.Equal(AutoResupply.ScrollsKept, Scrolls());
    }
}
