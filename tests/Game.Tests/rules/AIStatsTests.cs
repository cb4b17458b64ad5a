using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Character;
using static Vantor.KeldraARPG1.Domain.Cards.GameCardSpell;

namespace KeldraSaga.Game.Tests.rules;

public class AIStatsTests
{
    private sealed class Body(bool isTower) : IAIStatsSource
    {
        public float ColliderRadius => 0.6f;
        public float SightAngle => 120f;
        public float SightDistance => 14f;
        public float WakeDistance => 9f;
        public bool IsStaticTower { get; } = isTower;
        public LayerMask AttackTargetMask => new(1 << 8);
        public LayerMask AttackMeleeIgnoreMask => new(1 << 9);
        public float GetMeleeAttackDistance() => 2.4f;
    }

    [Theory]
    [InlineData(false, 90f)]
    [InlineData(true, 360f)]
    public void The_ai_numbers_come_from_the_record_and_its_body(bool isTower, float rangedAngle)
    {
        var goblin = EnemyRecords.GoblinWarrior(10);

        var stats = new AIStats(new Body(isTower), goblin);

        Assert.Equal((6.7f, 0.3f * 6.7f, 0.4f * 6.7f, 0.7f * 6.7f), (stats.MovementSpeed, stats.WanderSpeed, stats.FallbackSpeed, stats.FleeSpeed));
        Assert.Equal((180f, 10f, 120f, 14f, 9f, 2.4f, rangedAngle), (stats.AngularSpeed, stats.WanderDistance, stats.ViewFOV,
            stats.ViewDistance, stats.WakeDistance, stats.MeleeAttackDistance, stats.RangedAttackAngle));
        Assert.Equal((1.8f, 1f, false), (stats.CooldownTime, stats.SpeedFactor, stats.IsAttackRanged));
        Assert.Equal((KDConsts.CharParams.SightOffset, 1 << 8, 1 << 9), (stats.ViewPivotOffset, stats.AttackTargetMask.value, stats.AttackIgnoreMask.value));
    }

    [Fact]
    public void A_slow_reaches_the_ai_when_its_numbers_are_updated()
    {
        var goblin = EnemyRecords.GoblinWarrior(10);
        var stats = new AIStats(new Body(false), goblin);

        goblin.AddSpellEffect(Gear.Effect(EffectTypes.SpeedFactor, -0.5f));
        stats.UpdateStats(goblin);

        Assert.Equal((0.5f, 3.6f), (stats.SpeedFactor, stats.CooldownTime));
    }
}
