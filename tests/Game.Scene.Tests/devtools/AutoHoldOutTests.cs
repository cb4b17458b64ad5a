using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.DevTools;
using Object = Keldra.Engine.Core.Object;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>
/// The bot in the citadel's great hall while the countdown runs and the cult leader stands in his shield: it runs
/// from him rather than swinging at him, and strikes a foe that can be hurt once one stands at its side.
/// </summary>
public sealed class AutoHoldOutTests : IDisposable
{
    private const int HoldOutTask = 11;

    /// <summary>Between the capsules of the hero and a foe set beside him: well within a blow's reach.</summary>
    private const float Gap = 0.3f;

    private readonly StoryMapBed bed = new();

    public AutoHoldOutTests()
    {
        AutoPlay.Install(new AutoPlayOptions());
        bed.At(Loc.A4O4P1_1, "Q4_04P", HoldOutTask, withAlly: false).WithHeroLevel(47);
        // With his spells learnt the hero has nothing to manage: the bot's whole time is the hall's.
        AutoSpellRules.AutoLearnSpells(KDContext.Slot!.Hero!, AutoPlay.Log);
        bed.Open();
    }

    public void Dispose()
    {
        AutoPlay.Uninstall();
        bed.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bot_runs_from_the_shielded_leader_at_its_side_and_strikes_only_a_foe_that_can_be_hurt(bool hurtableFoeAtSide)
    {
        Assert.True(bed.RunReading(() => AutoPlay.Log.Lines.Any(l => l.StartsWith("HOLDOUT Hold out", StringComparison.Ordinal)), 30f), "the bot never began to hold out");
        var map = bed.Map;
        var hero = map.heroController!;
        var leader = map.GetComponentInChildren<BossCultleaderController>(false);
        Assert.NotNull(leader);
        Assert.True(AutoHoldOut.IsUnhurtable(leader));
        // The leader, still, with the hero in his face; one of his priests at the hero's side or none.
        var priest = hurtableFoeAtSide ? map.GetComponentsInChildren<EnemyController>(false).First(e => e != leader && !AutoHoldOut.IsUnhurtable(e)) : null;
        foreach (var other in map.GetComponentsInChildren<EnemyController>(false).Where(e => e != leader && e != priest))
            Object.DestroyImmediate(other.gameObject);
        leader.enabled = false;
        var forward = Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, hero.transform.rotation) with { Y = 0f });
        hero.transform.position = leader.transform.position - forward * (leader.ColliderRadius + hero.ColliderRadius + Gap);
        if (priest != null)
            priest.transform.position = hero.transform.position + Vector3.Cross(Vector3.UnitY, forward) * (priest.ColliderRadius + hero.ColliderRadius + Gap);
        Physics.SyncTransforms();
        int swingsBefore = hero.attackId;
        float farthest = 0f;

        bed.Host.RunUntil(() =>
        {
            farthest = MathF.Max(farthest, Vector3.Distance(hero.transform.position with { Y = 0f }, leader.transform.position with { Y = 0f }));
            return false;
        }, 4f);

        Assert.Equal(hurtableFoeAtSide, hero.attackId != swingsBefore);
        Assert.False(hero.IsDead);
        if (!hurtableFoeAtSide)
            Assert.True(farthest > 6f, $"the hero stayed within {farthest:0.0} m of the shielded leader");
        Assert.Equal(100f, leader.Char!.GetCurrentHealthPct());
    }
}
