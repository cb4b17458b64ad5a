/*
 * Plays enemies and allies on a map opened by MapTestBed, where they move on its navigation mesh
 * and act on their own. Each test opens the map, places or takes a character, changes one thing
 * and then lets the host run until a state appears or a time limit passes. The limits are upper
 * bounds, so the tests fix the order of states more than their exact moment. The host's clock
 * drives everything, which means nothing changes between two steps except what a test sets itself.
 */
using System.Numerics;
using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Engine.Handlers;

namespace KeldraSaga.Game.Tests.enemies.controllers;

/// <summary>Enemies and allies on a small flat map with its navigation mesh, the hero and the hired knight.</summary>
public sealed class AIOnTheMapTests : IDisposable
{
    private readonly MapTestBed bed = new MapTestBed().WithMarkers();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The position is set after the parent, so the given point is a place in the world and not an
    /// offset from the map.
    /// </summary>
    private EnemyController Goblin(GameScene map, Vector3 at, EnemySpawnProperties? properties = null)
    {
        var holder = new GameObject("Goblin");
        holder.transform.SetParent(map.transform, false);
        holder.transform.position = at;
        // The goblin's look draws from a generator of its own, so the fight's draws (whom it picks) stay as scripted.
        using var looks = KDGameContext.UseGeneratorInThisFlow(new System.Random(0));
        return map.SpawnEnemy(KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.normal, properties, holder);
    }

    [Fact]
    public void An_enemy_wakes_on_sight_pursues_and_attacks_the_hero_and_flees_when_badly_hurt()
    {
        var map = bed.Open();
        var hero = map.heroController!;
        var enemy = Goblin(map, hero.transform.position + new Vector3(0f, 0f, 6f));
        // The goblin stands 6 units along +Z from the hero, so half a turn makes it look back at
        // him; it has to see him to wake.
        enemy.transform.rotation = Keldra.Engine.Core.QuaternionEx.Euler(0f, 180f, 0f);
        enemy.Activate(AIStatuses.Idle);

        Assert.True(bed.Host.RunUntil(() => enemy.aiStatus == AIStatuses.Pursue, 2f), "the enemy never noticed the hero");
        Assert.True(bed.Host.RunUntil(() => enemy.aiStatus == AIStatuses.Attack, 5f), "the enemy never came within reach");
        Assert.True(Vector3.Distance(enemy.transform.position, hero.transform.position) < 2.5f);
        int heroHealth = hero.Char!.HPCurrent;
        Assert.True(bed.Host.RunUntil(() => enemy.attackId != AttackIds.None, 3f), "the enemy never attacked");

        // The draws are fixed only from here on, for the decision to flee; the approach and the
        // attack ran on the map's ordinary draws.
        using var draws = KDGameContext.UseGeneratorInThisFlow(new ScriptedRandom(0.5));
        // Losing 1 of 2 points leaves the goblin alive with 1, low enough to flee. The action flag
        // is set as well, because the attack just seen may still hold it locked.
        enemy.Char!.HPCurrent = 2;
        enemy.canAction = true;
        enemy.RemoveHealthPoints(1, hero, false);
        Assert.True(bed.Host.RunUntil(() => enemy.aiStatus == AIStatuses.Flee, 1f), "the hurt enemy did not flee");
        // Allows for a blow that has not landed: the check fails only if the hero's health has
        // risen.
        Assert.True(heroHealth >= hero.Char.HPCurrent);
    }

    [Fact]
    public void The_hired_ally_follows_the_hero_dies_and_stands_up_with_half_health_after_its_delay()
    {
        var map = bed.Open();
        var hero = map.heroController!;
        var ally = map.allyController!;
        Assert.Equal(AIStatuses.Follow, ally.aiStatus);
        // The hero is moved 8 units in one go, well beyond the 3 units that count as caught up, so
        // the ally has to walk.
        hero.transform.position += new Vector3(8f, 0f, 0f);
        Assert.True(bed.Host.RunUntil(() => Vector3.Distance(ally.transform.position, hero.transform.position) < 3f, 6f),
            "the ally never caught up with the hero");

        ally.RemoveHealthPoints(ally.Char!.HPCurrent, null, false);
        Assert.True(ally.IsDead);
        float delay = ally.Char.DeathTimer;
        Assert.Equal(8f, delay);
        // Stops half a second short of the 8 second delay and then allows one more second, so the
        // ally must rise between about 7.5 and 8.5 seconds.
        bed.Host.StepSeconds(delay - 0.5f);
        Assert.True(ally.IsDead, "the ally stood up before its delay");
        // Comparing an engine object with null also tells whether it was destroyed, so this proves
        // the body is still there to stand up.
        Assert.True(ally != null, "the hired ally's body was removed");
        Assert.True(bed.Host.RunUntil(() => !ally.IsDead, 1f), "the ally did not get up");
        Assert.Equal(ally.Char.GetMaxHealthPoints() / 2, ally.Char.HPCurrent);
        Assert.True(bed.Host.RunUntil(() => ally.aiStatus == AIStatuses.Follow, 1.5f), "the ally did not follow again");
    }

    /// <summary>
    /// The evocation belongs to the hero through EvokerCharId, by which HasSummons finds it. Once
    /// its state turns to None, the death and the summons count are checked without another step,
    /// so a record that lagged behind would fail.
    /// </summary>
    [Fact]
    public void A_timed_evocation_that_expires_is_dead_in_its_record_at_once()
    {
        var map = bed.Open();
        var holder = new GameObject("Evoked");
        holder.transform.SetParent(map.transform, false);
        holder.transform.position = map.heroController!.transform.position + new Vector3(1f, 0f, 1f);
        var evoked = AllyController.Generate(holder, new Ally(KDConsts.AllyTypes.default_knight, 1), null);
        evoked.Char!.EvokerCharId = map.heroController.Char!.CharId;
        evoked.Activate(map.heroController);
        evoked.SetMaxDuration(0.5f);
        Assert.True(map.HasSummons(map.heroController.Char.CharId));

        Assert.True(bed.Host.RunUntil(() => evoked.aiStatus == AIStatuses.None, 1f), "the evocation outlived its time");
        Assert.True(evoked.IsDead);
        Assert.False(map.HasSummons(map.heroController.Char.CharId));
    }

    /// <summary>
    /// In both statuses the lethal damage is entered in the character's record while play is
    /// halted. The enemy must reach None within one step of play resuming, and its body must then
    /// go within 6 seconds.
    /// </summary>
    [Theory]
    [InlineData(GameScene.GameStatuses.GameOver)]
    [InlineData(GameScene.GameStatuses.Transition)]
    public void An_enemy_killed_while_the_map_is_not_in_play_dies_once_play_resumes(GameScene.GameStatuses status)
    {
        var map = bed.Open();
        var enemy = Goblin(map, map.heroController!.transform.position + new Vector3(0f, 0f, 8f));
        enemy.Activate(AIStatuses.Idle);
        map.GameStatus = status;
        enemy.RemoveHealthPoints(enemy.Char!.HPCurrent, map.heroController, false);
        bed.Host.StepSeconds(1f);
        Assert.True(enemy.IsDead);

        map.GameStatus = GameScene.GameStatuses.Normal;
        bed.Host.Step();
        Assert.Equal(AIStatuses.None, enemy.aiStatus);
        // The variable is not reassigned; it equals null once the engine has destroyed the object.
        Assert.True(bed.Host.RunUntil(() => enemy == null, 6f), "the body was never removed");
    }
}
