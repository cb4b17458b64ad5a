/*
 * Checks single decisions of the bot on an opened hub map. OpenWithBot installs the bot, opens the
 * map and returns the MapAutoPlay component once it has its controller; the tests then arrange a
 * task, a spell or some goblins and call one decision method directly. Task choices are read from
 * the bot's status and target, fighting choices from the controller's own flags. Dispose removes
 * the static AutoPlay set-up before it closes the map.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Game.Scenes;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using Status = Vantor.KeldraARPG1.DevTools.MapAutoPlay.AutoModesStatuses;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>What the bot decides on a map: the task target it walks to, a revival only once the game over paused the game, the spells worth casting, and when to roll.</summary>
public sealed class MapAutoPlayChoiceTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose()
    {
        AutoPlay.Uninstall();
        bed.Dispose();
    }

    /// <summary>
    /// Opens the hub without an ally, so nobody but the hero takes part. The bot has to be
    /// installed before the map opens, as its component is looked up on the map afterwards.
    /// </summary>
    private MapAutoPlay OpenWithBot(bool withQuest)
    {
        AutoPlay.Install(new AutoPlayOptions());
        if (withQuest)
            bed.At(Loc.A1BASE, "Q1_01P", 0, withAlly: false);
        else
            bed.WithoutQuest(Loc.A1BASE, withAlly: false);
        var map = bed.Open();
        // The bot gets its controller only after the map has run for a moment. Callers use
        // amController without a check of their own, so the assertion below is their guarantee.
        bed.Host.StepSeconds(0.6f);
        var bot = map.GetComponent<MapAutoPlay>()!;
        Assert.NotNull(bot.amController);
        return bot;
    }

    /// <summary>
    /// Each flag switches on one way to complete a task. The values are powers of two so that a row
    /// can combine two ways and show which one wins.
    /// </summary>
    [Flags]
    public enum Completion { None = 0, Trigger = 1, Pickables = 2, Rescued = 4, ActiveObject = 8, Teleport = 16, AreaClear = 32, BotClearsArea = 64 }

    /// <summary>
    /// Most rows pair a way with one that comes later in the order, so together they form the
    /// chain: trigger beats pickables, pickables beat rescue, and so on down to teleport. The
    /// status is set even where the result is false, as for pickables and rescue, for which the
    /// test puts nothing on the map to walk to. AreaClear and BotClearsArea lead to the same
    /// status.
    /// </summary>
    [Theory]
    [InlineData(Completion.Trigger | Completion.Pickables, Status.TaskTrigger, true)]
    [InlineData(Completion.Pickables | Completion.Rescued, Status.TaskPickables, false)]
    [InlineData(Completion.Rescued | Completion.ActiveObject, Status.TaskRescuables, false)]
    [InlineData(Completion.ActiveObject | Completion.AreaClear, Status.TaskActivate, true)]
    [InlineData(Completion.AreaClear | Completion.Teleport, Status.TaskClearArea, true)]
    [InlineData(Completion.BotClearsArea | Completion.Teleport, Status.TaskClearArea, true)]
    [InlineData(Completion.Teleport, Status.TaskTeleport, true)]
    [InlineData(Completion.None, Status.Idle, false)]
    public void The_task_target_is_chosen_in_the_order_trigger_pickables_rescue_activation_area_teleport(Completion completion, Status expected, bool result)
    {
        var bot = OpenWithBot(withQuest: true);
        var map = bed.Map;
        var task = new GameObject("Task_7").AddComponent<QuestTaskController>();
        task.transform.SetParent(map.transform, false);
        task.TaskId = 7;
        if (completion.HasFlag(Completion.Trigger))
            task.CompleteOnTrigger = new GameObject("Trigger");
        if (completion.HasFlag(Completion.Pickables))
            task.CompleteOnPickablePicked = task.gameObject;
        task.CompleteOnNpcRescued = completion.HasFlag(Completion.Rescued);
        if (completion.HasFlag(Completion.ActiveObject))
            task.CompleteOnActiveObject = new GameObject("Awaited");
        task.CompleteOnTeleportBack = completion.HasFlag(Completion.Teleport);
        task.CompleteOnAreaClear = completion.HasFlag(Completion.AreaClear);
        task.AutoModeClearArea = completion.HasFlag(Completion.BotClearsArea);
        map.activeTaskController = task;
        // The bot has been running since the map opened and may have picked a status already.
        // Resetting it makes the status below the result of this one call, and lets the row
        // without any way expect Idle.
        bot.amStatus = Status.Idle;

        Assert.Equal(result, bot.AutoMoveToNextQuestTask());

        Assert.Equal(expected, bot.amStatus);
        // With no way to complete the task both sides become -1, so the task id is compared only
        // in the other rows.
        Assert.Equal(completion == Completion.None ? -1 : 7, completion == Completion.None ? -1 : bot.currentTaskId);
    }

    [Fact]
    public void A_location_task_walks_to_the_last_exit_of_that_place_and_a_missing_one_fails_with_its_id()
    {
        var bot = OpenWithBot(withQuest: true);
        var map = bed.Map;
        var task = new GameObject("Task_3").AddComponent<QuestTaskController>();
        task.transform.SetParent(map.transform, false);
        map.activeTaskController = task;
        // Builds one more place with the same name and an exit of its own. Two calls give two
        // matches, of which the later one must win.
        GameLocation Exit()
        {
            var location = new GameObject("A1O9").AddComponent<GameLocation>();
            location.transform.SetParent(map.transform, false);
            location.Exit = new GameObject("Exit");
            return location;
        }
        Exit();
        var last = Exit();

        task.CompleteOnLocationEnter = "A1O9";
        Assert.True(bot.AutoMoveToNextQuestTask());
        Assert.Same(last, bot.amLocationTarget);
        Assert.Contains("TASK Task requires move to location: A1O9", AutoPlay.Log.Lines);

        // No place has this name. The bot must stop with an exception that names the id, not
        // return false as it does when a task gives it nothing to do.
        task.CompleteOnLocationEnter = "A1O8";
        var failure = Assert.Throws<InvalidOperationException>(() => bot.AutoMoveToNextQuestTask());
        Assert.Equal("TASK LOCATION CANNOT BE FOUND: A1O8", failure.Message);
    }

    /// <summary>
    /// Summons pass because nothing is summoned yet, and damage around the hero himself passes
    /// without a foe near. Healing is refused for a hero whom the test has not hurt, and spells
    /// aimed at an enemy are refused because none stands within the 30 of AIDistance.
    /// </summary>
    [Theory]
    [InlineData(GameCardSpell.SpellTargets.Self, GameCardSpell.EffectTypes.Summon, GameCardSpell.SpellLengths.Immediate, true)]
    [InlineData(GameCardSpell.SpellTargets.Self, GameCardSpell.EffectTypes.SummonAllyTimed, GameCardSpell.SpellLengths.OverTime, true)]
    [InlineData(GameCardSpell.SpellTargets.Self, GameCardSpell.EffectTypes.RestoreHP, GameCardSpell.SpellLengths.Immediate, false)]
    [InlineData(GameCardSpell.SpellTargets.Self, GameCardSpell.EffectTypes.DamagePerSecond, GameCardSpell.SpellLengths.OverTime, true)]
    [InlineData(GameCardSpell.SpellTargets.Enemy, GameCardSpell.EffectTypes.DamagePerSecond, GameCardSpell.SpellLengths.OverTime, false)]
    [InlineData(GameCardSpell.SpellTargets.Enemy, GameCardSpell.EffectTypes.Stun, GameCardSpell.SpellLengths.Immediate, false)]
    public void A_spell_is_worth_casting_by_its_target_and_effect(GameCardSpell.SpellTargets aiTarget, GameCardSpell.EffectTypes effect,
        GameCardSpell.SpellLengths length, bool expected)
    {
        var agent = OpenWithBot(withQuest: false).amController!;
        var spell = new GameCardSpell { AITarget = aiTarget, AIDistance = 30f };
        spell.Effects.Add(new GameCardSpellEffect { EffectType = effect, Length = length });

        // A hub holds no foe within reach, and the hero has nothing summoned.
        Assert.Equal(expected, agent.CheckSpellConditions(spell));
    }

    /// <summary>
    /// The factor is the distance in melee reaches. At 0.5 the foe is inside the 0.8 limit and is
    /// struck; 0.9 and 3.5 are beyond it, so the hero walks closer; at 25 the foe is out of view
    /// and nothing happens.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, true)]
    [InlineData(0.9f, true, false)]
    [InlineData(3.5f, true, false)]
    [InlineData(25f, false, false)]
    public void A_melee_hero_strikes_a_foe_within_four_fifths_of_its_reach_walks_to_one_further_in_view_and_ignores_one_out_of_view(
        float reachFactor, bool fights, bool strikes)
    {
        var agent = OpenWithBot(withQuest: false).amController!;
        // The agent is set moving and allowed to act first, so a stop seen below comes from the
        // decision under test.
        agent.ResumeAgent();
        agent.canAction = true;
        var holder = new GameObject("Goblin");
        holder.transform.SetParent(bed.Map.transform, false);
        var goblin = bed.Map.SpawnEnemy(KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.normal, null, holder);
        var forward = Vector3.Transform(Vector3.UnitZ, agent.transform.rotation) with { Y = 0f };
        float reach = reachFactor * agent.GetMeleeAttackDistance();
        // The goblin's radius is added so that the distance counts to its edge, not its centre.
        // The direction is the hero's own facing with the height removed, which keeps the foe in
        // front of him and on his level.
        goblin.transform.position = agent.transform.position + Vector3.Normalize(forward) * (reach + goblin.ColliderRadius);
        // The goblin was moved through its transform, so physics must be brought up to date before
        // the bot searches for foes.
        Physics.SyncTransforms();

        Assert.False(agent.IsCurrentWeaponRanged);
        Assert.Equal(fights, agent.CheckForEnemies());
        Assert.Equal(strikes, agent.IsAgentStopped);
        // A destination is set only for a foe that is seen but still too far to strike.
        Assert.Equal(fights && !strikes, agent.destination != null);
    }

    /// <summary>
    /// The two limits lie apart so that a toggle does not flicker as magic drains and returns. At
    /// 20 percent, between them, a toggle that was on stays on and one that was off stays off.
    /// </summary>
    [Theory]
    [InlineData(10, true, false)]
    [InlineData(20, true, true)]
    [InlineData(20, false, false)]
    [InlineData(30, false, true)]
    public void A_toggle_goes_off_at_a_tenth_of_the_magic_on_from_three_tenths_and_keeps_its_state_between(int magicPct, bool wasOn, bool isOn)
    {
        var agent = OpenWithBot(withQuest: false).amController!;
        var hero = agent.Hero!;
        var toggle = new GameCardSpell(KDConsts.SpellCardTypes.Berserker, 1) { IsToggle = true, IsPassive = false, IsToggleActive = wasOn };
        hero.Spells = [toggle];
        hero.MPCurrent = hero.GetMaxMagicPoints() * magicPct / 100;
        // The rows at 10 and 30 sit exactly on the limits, so the percentage the hero reports must
        // match before the result means anything.
        Assert.Equal(magicPct, hero.GetCurrentMagicPct());
        agent.canAction = true;
        // A full interval is marked as passed, as CheckSpells would otherwise still be waiting for
        // its next turn.
        agent.checkSpellTime = agent.checkSpellInterval;

        agent.CheckSpells();

        Assert.Equal(isOn, toggle.IsToggleActive);
    }

    /// <summary>
    /// One foe makes the hero roll at 30 percent health but not at 80, while three foes do so at
    /// 80. At full health even three are fought where he stands.
    /// </summary>
    [Theory]
    [InlineData(30, 1, true)]
    [InlineData(80, 1, false)]
    [InlineData(80, 3, true)]
    [InlineData(100, 3, false)]
    public void A_hero_rolls_out_of_a_foes_reach_when_his_health_runs_low_or_three_hem_him_in(int healthPct, int foes, bool rolls)
    {
        var agent = OpenWithBot(withQuest: false).amController!;
        agent.ResumeAgent();
        agent.canAction = true;
        agent.canRoll = true;
        var hero = agent.Hero!;
        hero.HPCurrent = hero.GetMaxHealthPoints() * healthPct / 100;
        var forward = Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, agent.transform.rotation) with { Y = 0f });
        for (int i = 0; i < foes; i++)
        {
            var holder = new GameObject("Goblin" + i);
            holder.transform.SetParent(bed.Map.transform, false);
            var goblin = bed.Map.SpawnEnemy(KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.normal, null, holder);
            // The foes stand at -0.6, 0 and 0.6 radians from the hero's facing, about 34 degrees
            // apart, so that three surround his front. A single foe gets the first angle and
            // stands a little to the side.
            var side = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, (i - 1) * 0.6f));
            // Half the reach is well inside striking distance, so a hero who does not roll must
            // stop and strike, as the last assertion expects.
            goblin.transform.position = agent.transform.position + side * (0.5f * agent.GetMeleeAttackDistance() + goblin.ColliderRadius);
        }
        Physics.SyncTransforms();

        Assert.True(agent.CheckForEnemies());

        Assert.Equal(rolls, agent.isRolling);
        Assert.Equal(!rolls, agent.IsAgentStopped);
    }
}
