/*
 * Measures the lock that an attack puts on an enemy, with canAction as the sign that it is held.
 * AttackMelee starts a lock and CancelCurrentAttack adds a short one; both run as pausable
 * coroutines on the host's clock. The tests step to just before or after the computed end of a
 * lock and look at canAction, the attack option and the live coroutines.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.enemies.controllers;

/// <summary>The lock each attack puts on an enemy: how long it holds, what a hit that breaks it leaves, and that the next attacks run on the same lock.</summary>
public sealed class AttackLockTests : IDisposable
{
    private readonly MapTestBed bed = new MapTestBed().WithMarkers();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The collider's centre at half its height puts its foot on the ground. The goblin stands 20
    /// units from the hero and is not activated, so the attacks are those the test calls.
    /// </summary>
    private EnemyController Goblin(GameScene map)
    {
        var holder = new GameObject("Goblin");
        holder.transform.SetParent(map.transform, false);
        holder.transform.position = map.heroController!.transform.position + new Vector3(0f, 0f, 20f);
        var body = holder.AddComponent<CapsuleCollider>();
        body.radius = 0.4f;
        body.height = 1.8f;
        body.center = new Vector3(0f, 0.9f, 0f);
        using var looks = KDGameContext.UseGeneratorInThisFlow(new System.Random(0));
        return map.SpawnEnemy(KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.normal, null, holder);
    }

    /// <summary>
    /// Depends on the current attack option, so it has to be read before the attack, whose end
    /// moves on to the next option.
    /// </summary>
    private float LockTime(EnemyController enemy) => CharBaseController.LockFraction * enemy.AttackLengths(enemy.attackOption, false).Wanted;

    [Fact]
    public void An_attack_holds_the_enemy_for_its_lock_and_then_moves_on_to_the_next_option()
    {
        var map = bed.Open();
        var enemy = Goblin(map);
        // With a single option the next one equals the current one, and the last check would prove
        // nothing.
        Assert.True(enemy.MaxAttackOptions >= 2);
        float lockTime = LockTime(enemy);
        int option = enemy.attackOption;

        enemy.AttackMelee();
        Assert.False(enemy.canAction);
        // Looks 0.1 seconds before the lock ends and 0.05 seconds after it.
        bed.Host.StepSeconds(lockTime - 0.1f);
        Assert.False(enemy.canAction);
        bed.Host.StepSeconds(0.15f);
        Assert.True(enemy.canAction);
        Assert.Equal(EnemyController.NextAttackOption(option, enemy.MaxAttackOptions), enemy.attackOption);
    }

    [Fact]
    public void A_broken_attack_frees_the_enemy_after_the_short_lock_and_its_own_lock_changes_nothing_when_it_ends()
    {
        var map = bed.Open();
        var enemy = Goblin(map);
        float lockTime = LockTime(enemy);
        int option = enemy.attackOption;

        enemy.AttackMelee();
        bed.Host.StepSeconds(0.05f);
        enemy.CancelCurrentAttack();
        // Two are alive: the attack's own lock, which still runs, and the short one from the
        // cancel.
        Assert.Equal(2, enemy.PausableCoroutines.Count(w => w.IsAlive));
        bed.Host.StepSeconds(EnemyController.CancelLockTime + 0.05f);
        Assert.True(enemy.canAction);

        // The flag is taken away by hand so that the old lock, if it still had an effect when it
        // ends, would show by setting it again. The option must not move on either, since the
        // attack was broken.
        enemy.canAction = false;
        bed.Host.StepSeconds(lockTime);
        Assert.False(enemy.canAction);
        Assert.Equal(option, enemy.attackOption);
    }

    [Fact]
    public void Later_attacks_run_on_the_locks_the_first_ones_left()
    {
        var map = bed.Open();
        var enemy = Goblin(map);
        float lockTime = LockTime(enemy);
        enemy.AttackMelee();
        bed.Host.StepSeconds(0.05f);
        enemy.CancelCurrentAttack();
        // The list is a copy taken while both locks run; the later rounds are compared with it.
        var first = enemy.PausableCoroutines.Where(w => w.IsAlive).ToList();
        bed.Host.StepSeconds(lockTime + 0.1f);

        for (int round = 0; round < 3; round++)
        {
            enemy.AttackMelee();
            bed.Host.StepSeconds(0.05f);
            enemy.CancelCurrentAttack();
            var again = enemy.PausableCoroutines.Where(w => w.IsAlive).ToList();
            Assert.Equal(2, again.Count);
            // Finding the same coroutines in every round shows that they are used again and do not
            // pile up with each attack.
            Assert.All(again, w => Assert.Contains(w, first));
            bed.Host.StepSeconds(EnemyController.CancelLockTime + 0.05f);
            Assert.True(enemy.canAction);
            // Waits out the broken attack's own lock as well, so the next round does not start
            // while it is running.
            bed.Host.StepSeconds(lockTime);
        }
    }
}
