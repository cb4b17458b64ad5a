/*
 * Checks the neck solver of the dragon on a bare chain of three bones, without a map or a model.
 * Neck builds the chain and runs Init, each test sets a pose, a target or a weight, and
 * ComputeKinematic then turns the bones in place. The solver keeps its last result between calls,
 * so the smoothing test needs two calls with a host step between them.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Controllers.Enemies;

namespace KeldraSaga.Game.Tests.enemies.kinds;

public sealed class DragonHeadLookTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A straight neck along +Z: Neck1 at the origin, Neck2 and Head each a unit further; bones look along +Z.</summary>
    private static DragonController.IKData Neck()
    {
        var neck1 = new GameObject("Neck1").transform;
        var neck2 = new GameObject("Neck2").transform;
        var head = new GameObject("Head").transform;
        neck2.SetParent(neck1, false);
        neck2.localPosition = Vector3.UnitZ;
        head.SetParent(neck2, false);
        head.localPosition = Vector3.UnitZ;
        // The chain starts at the head and is followed up through the parents to endBone, so
        // bones[0] is the head and bones[2] the base. Init must come after both ends are set,
        // since it fills bones and lastComputed from them.
        var ik = new DragonController.IKData { startBone = head, endBone = neck1, lookAtFix = Vector3.Zero };
        ik.Init();
        return ik;
    }

    /// <summary>
    /// Euler angles come back from 0 to 360, so anything above 180 is turned into a negative angle:
    /// 350 becomes -10, while 20 stays 20.
    /// </summary>
    private static float Yaw(Transform bone) => QuaternionEx.EulerAngles(bone.localRotation).Y is var y && y > 180f ? y - 360f : QuaternionEx.EulerAngles(bone.localRotation).Y;

    private static Transform Target(Vector3 at) => new GameObject("Target") { transform = { position = at } }.transform;

    [Fact]
    public void TheChainRunsFromTheHeadDownToTheNeckBaseAndStaysEmptyWhenTheWalkMissesIt()
    {
        var ik = Neck();
        Assert.Equal(["Head", "Neck2", "Neck1"], ik.bones.Select(b => b.name));
        Assert.Equal(3, ik.lastComputed.Length);

        // The end bone is no parent of the head, so the walk runs out without meeting it and the
        // chain must be left empty, not half filled.
        var stray = new DragonController.IKData { startBone = ik.bones[0], endBone = new GameObject("Elsewhere").transform };
        stray.Init();
        Assert.Empty(stray.bones);
    }

    [Fact]
    public void WhenTheHeadCanReachItsAimOnlyTheHeadTurns()
    {
        var ik = Neck();
        // The head begins 20 degrees off a target that lies straight ahead, so its right answer is
        // a yaw of 0, well within its limit.
        ik.bones[0].localRotation = QuaternionEx.Euler(0f, 20f, 0f);
        ik.target = Target(new Vector3(0f, 0f, 12f));

        DragonController.ComputeKinematic(ik);

        Assert.Equal(0f, Yaw(ik.bones[0]), 1);
        Assert.Equal(Quaternion.Identity, ik.bones[1].localRotation);
        Assert.Equal(Quaternion.Identity, ik.bones[2].localRotation);
    }

    [Fact]
    public void AHeadHeldBackByItsLimitBringsTheNextBoneIntoTheTurn()
    {
        var ik = Neck();
        // The head is at (0, 0, 2), so this target lies exactly 90 degrees to its side, further
        // than one bone may turn.
        ik.target = Target(new Vector3(12f, 0f, 2f));

        DragonController.ComputeKinematic(ik);

        Assert.Equal(ik.boneAngleLimit, Yaw(ik.bones[0]), 1);
        // The head stops at its limit, and the rest of the turn passes to the next bone, which
        // keeps to the same limit.
        Assert.True(Yaw(ik.bones[1]) > 1f, "the neck did not follow the held-back head");
        Assert.True(Yaw(ik.bones[1]) <= ik.boneAngleLimit + 0.01f);
    }

    [Fact]
    public void WithWeightZeroTheChainOnlySmoothsTowardTheAnimatedPose()
    {
        var ik = Neck();
        ik.weight = 0f;
        ik.target = Target(new Vector3(12f, 0f, 2f));
        // The first call stores the resting pose as the last result, from which the second call
        // starts to smooth.
        DragonController.ComputeKinematic(ik);
        Assert.Equal(Quaternion.Identity, ik.bones[0].localRotation);

        ik.bones[0].localRotation = QuaternionEx.Euler(0f, -40f, 0f);
        // The smoothing goes by deltaTime, so without a step there would be no time for the head
        // to move in.
        host.Step();
        Assert.True(Time.deltaTime > 0f);
        DragonController.ComputeKinematic(ik);

        float yaw = Yaw(ik.bones[0]);
        // The head must have set off toward -40 without jumping there. With a deltaTime of 0.02
        // and a speed of 5, for example, a plain step is 40 * 0.02 * 5 = 4 degrees, and the factor
        // 1.5 allows up to 6.
        Assert.True(yaw < -0.5f && yaw > -40f * Time.deltaTime * ik.speed * 1.5f, "yaw " + yaw);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(45f, -10f, 200f)]
    [InlineData(350f, 181f, 90f)]
    public void LimitAnglesHoldsEveryEulerAngleWithinTheLimit(float x, float y, float z)
    {
        var limited = QuaternionEx.EulerAngles(DragonController.LimitAngles(QuaternionEx.Euler(x, y, z), 30f));
        foreach (float angle in new[] { limited.X, limited.Y, limited.Z })
        {
            // The limit works on signed angles: 350 means -10 and is within 30, while 200 means
            // -160 and is not. The extra 0.01 is for rounding.
            float signed = angle > 180f ? angle - 360f : angle;
            Assert.InRange(signed, -30.01f, 30.01f);
        }
    }
}
