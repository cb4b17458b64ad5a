using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Animation.Procedural;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering.Figures;

namespace Keldra.Engine.Tests.Animation;

public class RootMotionTests
{
    /// <summary>Counts what the animator hands over instead of moving the object.</summary>
    private sealed class MotionSink : Behaviour, IAnimatorMoveHandler
    {
        public Vector3 total;
        public int calls;

        public void OnAnimatorMove()
        {
            total += GetComponent<Animator>()!.deltaPosition;
            calls++;
        }
    }

    /// <summary>A humanoid figure facing +X with the character state machine, its feet on the origin.</summary>
    private static Animator Hero(bool withController)
    {
        var figure = HumanoidFigure.Build(new HumanoidLook());
        figure.transform.rotation = QuaternionEx.Euler(0f, 90f, 0f);
        if (withController)
        {
            var ground = new GameObject("Ground");
            ground.transform.position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
            var controller = figure.AddComponent<CharacterController>();
            controller.radius = 0.35f;
            controller.height = 1.8f;
            controller.center = new Vector3(0f, 0.9f, 0f);
        }
        var animator = figure.AddComponent<Animator>();
        animator.runtimeAnimatorController = CharacterAnimatorController.Create();
        return animator;
    }

    private static AnimatorController OneState(AnimationClip clip)
    {
        var controller = new AnimatorController("One");
        controller.AddState(clip.name, clip);
        return controller;
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(60, false)]
    [InlineData(30, true)]
    [InlineData(60, true)]
    public void RollCarriesTheFigureItsRootDisplacement(int fps, bool withController)
    {
        using var host = new TestHost();
        var animator = Hero(withController);
        animator.applyRootMotion = true;
        float dt = 1f / fps;
        host.Step(5, dt);
        var start = animator.transform.position;

        animator.SetTrigger("RollTrigger");
        host.StepSeconds(1.6f, dt);

        var travelled = animator.transform.position - start;
        float expected = HumanoidClips.Create("Roll-Forward").rootDisplacement.Length();
        Assert.Equal(HumanoidClips.RollDistance, expected, 3);
        Assert.InRange(travelled.Length(), expected * 0.99f, expected * 1.01f);
        Assert.True(travelled.X > 0.99f * expected, $"rolled along its facing, by {travelled}");
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void WithoutRootMotionTheFigureRollsOnTheSpotYetReportsTheMotion()
    {
        using var host = new TestHost();
        var animator = Hero(withController: false);
        host.Step(5);
        animator.SetTrigger("RollTrigger");
        float reported = 0f;
        for (int i = 0; i < 90; i++)
        {
            host.Step();
            reported += animator.deltaPosition.Length();
        }
        Assert.Equal(Vector3.Zero, animator.transform.position);
        Assert.Equal(HumanoidClips.RollDistance, reported, 2);
    }

    [Fact]
    public void MoveHandlerTakesOverApplyingTheMotion()
    {
        using var host = new TestHost();
        var animator = Hero(withController: false);
        animator.applyRootMotion = true;
        var sink = animator.gameObject.AddComponent<MotionSink>();
        host.Step(5);
        animator.SetTrigger("RollTrigger");
        host.StepSeconds(1.6f);

        Assert.Equal(Vector3.Zero, animator.transform.position);
        Assert.Equal(HumanoidClips.RollDistance, sink.total.Length(), 2);
        Assert.True(sink.total.X > 2.5f);
        Assert.Equal(Frames(1.6f) + 5, sink.calls);

        sink.enabled = false;
        animator.SetTrigger("RollTrigger");
        host.StepSeconds(1.6f);
        Assert.Equal(HumanoidClips.RollDistance, animator.transform.position.Length(), 2);

        static int Frames(float seconds) => (int)Math.Ceiling(seconds * 60f - 1e-4);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(7)]
    public void TurningClipCarriesTheObjectAlongItsCurveAtAnyFrameRate(int fps)
    {
        using var host = new TestHost();
        // A quarter circle of radius 1 to the right: forward 1 and right 1, turned 90 degrees at the end.
        var clip = new AnimationClip("Curve", 1f, isLooping: false);
        var keys = new RootKey[9];
        for (int i = 0; i < keys.Length; i++)
        {
            float a = MathF.PI / 2f * i / (keys.Length - 1);
            keys[i] = new RootKey(i / (keys.Length - 1f), new Vector3(1f - MathF.Cos(a), 0f, MathF.Sin(a)), a * Mathf.Rad2Deg);
        }
        clip.SetRootCurve(keys);
        var go = new GameObject("Walker");
        go.transform.position = new Vector3(5f, 0f, 5f);
        go.transform.rotation = QuaternionEx.Euler(0f, 180f, 0f);
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = OneState(clip);
        animator.applyRootMotion = true;

        host.StepSeconds(1.5f, 1f / fps);

        // Facing -Z, "right" is -X: the walker ends one metre back and one to the left of the map, facing -X.
        Assert.Equal(4f, go.transform.position.X, 3);
        Assert.Equal(4f, go.transform.position.Z, 3);
        Assert.Equal(270f, go.transform.eulerAngles.Y, 1);
    }

    [Theory]
    [InlineData(0f, 2.5f, 0.1f)]
    [InlineData(0.3f, 2.8f, 0.7f)]
    [InlineData(0.9f, 1.1f, 0.05f)]
    public void LoopingStrideAddsUpOverLoopsInAnySteps(float from, float to, float step)
    {
        var clip = ClipMaker.Stride(new AnimationClip("Walk", 1f), 1.4f);
        var whole = Vector3.Zero;
        var turn = Quaternion.Identity;
        clip.rootCurve!.Accumulate(from, to, clip.length, clip.isLooping, ref whole, ref turn);
        var stepped = Vector3.Zero;
        for (float t = from; t < to - 1e-5f; t += step)
            clip.rootCurve.Accumulate(t, MathF.Min(t + step, to), clip.length, clip.isLooping, ref stepped, ref turn);

        Assert.Equal(1.4f * (to - from), whole.Z, 4);
        Assert.Equal(whole.Z, stepped.Z, 4);
    }

    [Fact]
    public void ScaledFigureTakesLongerSteps()
    {
        using var host = new TestHost();
        var animator = Hero(withController: false);
        animator.transform.localScale = new Vector3(2f, 2f, 2f);
        animator.applyRootMotion = true;
        host.Step(5);
        animator.SetTrigger("RollTrigger");
        host.StepSeconds(1.6f);
        Assert.Equal(2f * HumanoidClips.RollDistance, animator.transform.position.Length(), 2);
    }

    [Fact]
    public void ControllerStopsTheRollAtAWall()
    {
        using var host = new TestHost();
        var animator = Hero(withController: true);
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(1.5f, 1f, 0f);
        wall.AddComponent<BoxCollider>().size = new Vector3(0.5f, 2f, 6f);
        animator.applyRootMotion = true;
        host.Step(5);
        animator.SetTrigger("RollTrigger");
        host.StepSeconds(1.6f);
        Assert.InRange(animator.transform.position.X, 0.5f, 0.9f);
    }

    [Fact]
    public void SteadyRootMotionAllocatesNothing()
    {
        using var host = new TestHost();
        var animators = new List<Animator>();
        for (int i = 0; i < 20; i++)
        {
            var animator = Hero(withController: false);
            animator.applyRootMotion = true;
            animator.SetBool("Moving", true);
            animator.gameObject.AddComponent<MotionSink>().enabled = i % 2 == 0;
            animators.Add(animator);
        }
        host.Step(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < 1024, $"{allocated} bytes allocated over 60 frames");
        Assert.True(animators[1].transform.position.Length() > 1f);
    }
}
