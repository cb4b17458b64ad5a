using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Animation.Procedural;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Animation;

/// <summary>
/// The animator's poses, events and root motion over scripted plays of the humanoid clips, frame by frame, against
/// values worked out here from the curves' own stateless sampling: looping, held at the end, cross-faded, jumped back
/// and stepped unevenly. Whatever the animator caches between frames must not change a bone.
/// </summary>
public class AnimatorSamplingTests
{
    private const float Tolerance = 1e-5f;

    private sealed class EventLog : Behaviour
    {
        public List<string> Calls { get; } = [];

        private void Mark(string label) => Calls.Add(label);
    }

    /// <summary>What the animator should be playing: mirrored here from the calls the script makes.</summary>
    private sealed class Expected
    {
        public AnimationClip? Current;
        public float CurrentTime;
        public AnimationClip? Fading;
        public float FadingTime;
        public float FadeElapsed;
        public float FadeDuration;
        public bool JustEntered;

        public float Weight => Fading is null || FadeDuration <= 0f ? 1f : Math.Clamp(FadeElapsed / FadeDuration, 0f, 1f);

        public void Play(AnimationClip clip, float normalized)
        {
            Fading = null;
            Current = clip;
            CurrentTime = normalized * clip.length;
            JustEntered = true;
        }

        public void CrossFade(AnimationClip clip, float seconds, float offsetSeconds)
        {
            Fading = Current;
            FadingTime = CurrentTime;
            FadeElapsed = 0f;
            FadeDuration = seconds;
            Current = clip;
            CurrentTime = offsetSeconds;
            JustEntered = true;
        }
    }

    private sealed class Bed : IDisposable
    {
        private readonly TestHost _host = new();
        private readonly Dictionary<Transform, (Vector3 Position, Quaternion Rotation)> _rest = new(ReferenceEqualityComparer.Instance);

        public Bed()
        {
            foreach (string name in new[] { "Walk", "Run", "Attack1", "Roll-Forward" })
                Clips[name] = HumanoidClips.Create(name);
            var walk = Clips["Walk"];
            walk.AddEvent(new AnimationEvent(0f, "Mark") { stringParameter = "start" });
            walk.AddEvent(new AnimationEvent(walk.length * 0.37f, "Mark") { stringParameter = "step" });
            Clips["Attack1"].AddEvent(new AnimationEvent(Clips["Attack1"].length * 0.5f, "Mark") { stringParameter = "strike" });

            var controller = new AnimatorController("Sampling");
            foreach (var (name, clip) in Clips)
                controller.AddState(name, clip);
            var root = new GameObject("Figure");
            int seed = 0;
            foreach (var clip in Clips.Values)
            {
                foreach (var curve in clip.curves)
                    Grow(root.transform, curve.path, ref seed);
            }
            Animator = root.AddComponent<Animator>();
            Animator.runtimeAnimatorController = controller;
            Log = root.AddComponent<EventLog>();
        }

        public Dictionary<string, AnimationClip> Clips { get; } = new(StringComparer.Ordinal);
        public Animator Animator { get; }
        public EventLog Log { get; }
        public Expected Expected { get; } = new();
        public List<string> ExpectedCalls { get; } = [];

        public void Dispose() => _host.Dispose();

        public void Play(string state, float normalized = 0f)
        {
            Animator.Play(state, 0, normalized);
            Expected.Play(Clips[state], normalized);
        }

        public void CrossFade(string state, float seconds, float offsetSeconds = 0f)
        {
            Animator.CrossFadeInFixedTime(state, seconds, 0, offsetSeconds);
            Expected.CrossFade(Clips[state], seconds, offsetSeconds);
        }

        /// <summary>Plays <paramref name="frames"/> frames of <paramref name="dt"/> seconds, checking every bone and the root motion after each.</summary>
        public void Run(int frames, float dt)
        {
            for (int f = 0; f < frames; f++)
            {
                var e = Expected;
                float before = e.CurrentTime;
                float fadingBefore = e.FadingTime;
                e.CurrentTime += dt;
                if (e.Fading is not null)
                {
                    e.FadingTime += dt;
                    e.FadeElapsed += dt;
                }
                float motionWeight = e.Weight;
                var fadingForMotion = motionWeight < 1f ? e.Fading : null;
                if (e.Fading is not null && e.FadeElapsed >= e.FadeDuration)
                    e.Fading = null;
                ExpectEvents(e.Current!, before, e.CurrentTime, e.JustEntered);
                e.JustEntered = false;

                Animator.Update(dt);

                var motion = Motion(e.Current!, before, e.CurrentTime);
                if (fadingForMotion is not null)
                    motion = Vector3.Lerp(Motion(fadingForMotion, fadingBefore, e.FadingTime), motion, motionWeight);
                AssertClose(motion, Animator.deltaPosition, "root motion");
                AssertPose();
            }
            Assert.Equal(ExpectedCalls, Log.Calls);
        }

        public void AssertPose()
        {
            var e = Expected;
            float weight = e.Weight;
            foreach (var (bone, rest) in _rest)
            {
                Sample(e.Current, e.CurrentTime, bone, out var rotation, out var offset);
                if (e.Fading is not null && weight < 1f)
                {
                    Sample(e.Fading, e.FadingTime, bone, out var fadingRotation, out var fadingOffset);
                    rotation = Quaternion.Slerp(fadingRotation, rotation, weight);
                    offset = Vector3.Lerp(fadingOffset, offset, weight);
                }
                var expected = Quaternion.Normalize(rest.Rotation * rotation);
                AssertClose(expected, bone.localRotation, bone.name);
                AssertClose(rest.Position + offset, bone.localPosition, bone.name);
            }
        }

        private void Sample(AnimationClip? clip, float time, Transform bone, out Quaternion rotation, out Vector3 offset)
        {
            rotation = Quaternion.Identity;
            offset = Vector3.Zero;
            if (clip is null)
                return;
            float local = clip.isLooping ? Mathf.Repeat(time, clip.length) : Math.Clamp(time, 0f, clip.length);
            foreach (var curve in clip.curves)
            {
                if (ReferenceEquals(Animator.transform.Find(curve.path), bone))
                    curve.Sample(local, out rotation, out offset);
            }
        }

        private static Vector3 Motion(AnimationClip clip, float from, float to)
        {
            var position = Vector3.Zero;
            var rotation = Quaternion.Identity;
            clip.rootCurve?.Accumulate(from, to, clip.length, clip.isLooping, ref position, ref rotation);
            return position;
        }

        private void ExpectEvents(AnimationClip clip, float from, float to, bool entered)
        {
            float length = clip.length;
            int firstLoop = clip.isLooping ? (int)MathF.Floor(from / length) : 0;
            int lastLoop = clip.isLooping ? (int)MathF.Floor(to / length) : 0;
            float end = clip.isLooping ? to : Math.Min(to, length);
            for (int loop = firstLoop; loop <= lastLoop; loop++)
            {
                foreach (var ev in clip.events)
                {
                    float at = loop * length + ev.time;
                    if ((at > from || (entered && at >= from)) && at <= end)
                        ExpectedCalls.Add(ev.stringParameter!);
                }
            }
        }

        /// <summary>Makes the chain of bones of <paramref name="path"/>, each with a rest pose of its own so rest and clip cannot be swapped unseen.</summary>
        private void Grow(Transform root, string path, ref int seed)
        {
            var parent = root;
            foreach (string part in path.Split('/'))
            {
                var bone = parent.Find(part);
                if (bone is null)
                {
                    seed++;
                    bone = new GameObject(part).transform;
                    bone.SetParent(parent, false);
                    bone.localPosition = new Vector3(0.01f * seed, 0.1f + 0.02f * seed, -0.015f * seed);
                    bone.localRotation = QuaternionEx.Euler(7f * seed, -11f * seed, 3f * seed);
                    _rest[bone] = (bone.localPosition, bone.localRotation);
                }
                parent = bone;
            }
        }
    }

    public static TheoryData<string> Scripts => ["looping", "held at the end", "cross-fade", "jumps back", "uneven steps", "curve replaced"];

    [Theory]
    [MemberData(nameof(Scripts))]
    public void PosesEventsAndRootMotionMatchTheCurvesFrameByFrame(string script)
    {
        using var bed = new Bed();
        switch (script)
        {
            case "looping":
                bed.Play("Walk");
                bed.Run(200, 1f / 60f);
                break;
            case "held at the end":
                bed.Play("Attack1");
                bed.Run(90, 1f / 45f);
                bed.Play("Roll-Forward", 0.25f);
                bed.Run(70, 1f / 30f);
                break;
            case "cross-fade":
                bed.Play("Walk");
                bed.Run(40, 1f / 60f);
                bed.CrossFade("Run", 0.3f, 0.1f);
                bed.Run(40, 1f / 60f);
                bed.CrossFade("Attack1", 0.2f);
                bed.Run(10, 1f / 60f);
                bed.CrossFade("Walk", 0.25f, 0.05f);
                bed.Run(50, 1f / 60f);
                break;
            case "jumps back":
                bed.Play("Run", 0.8f);
                bed.Run(12, 1f / 60f);
                bed.Play("Run", 0.1f);
                bed.Run(12, 1f / 60f);
                bed.Play("Walk", 0.9f);
                bed.Run(5, 1f / 60f);
                bed.Play("Walk", 0.2f);
                bed.Run(30, 1f / 60f);
                break;
            case "uneven steps":
                bed.Play("Walk");
                foreach (float dt in new[] { 0.3f, 0.001f, 0.7f, 1f / 60f, 2.3f, 0.05f, 0.5f, 0.011f, 1.9f })
                    bed.Run(3, dt);
                break;
            case "curve replaced":
                bed.Play("Walk");
                bed.Run(20, 1f / 60f);
                var walk = bed.Clips["Walk"];
                walk.SetCurve(walk.curves[1].path, new BoneKey(0f, new Vector3(0f, 40f, 0f)), new BoneKey(walk.length, new Vector3(0f, -40f, 0f)));
                bed.Run(20, 1f / 60f);
                break;
        }
        Assert.NotEmpty(bed.Log.Calls);
    }

    [Fact]
    public void PlayingTheCharacterMachineAllocatesNothingAFrame()
    {
        using var host = new TestHost();
        var clips = HumanoidClips.CreateAll();
        var root = new GameObject("Figure");
        foreach (var clip in clips.Values)
        {
            foreach (var curve in clip.curves)
            {
                var parent = root.transform;
                foreach (string part in curve.path.Split('/'))
                {
                    var bone = parent.Find(part);
                    if (bone is null)
                    {
                        bone = new GameObject(part).transform;
                        bone.SetParent(parent, false);
                    }
                    parent = bone;
                }
            }
        }
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = CharacterAnimatorController.Create(clips);

        void Fight(int frames)
        {
            for (int f = 0; f < frames; f++)
            {
                animator.SetBool("Moving", f % 90 < 50);
                animator.SetFloat("MoveSpeed", f % 90 < 25 ? 0.3f : 0.9f);
                if (f % 90 == 60)
                {
                    animator.SetInteger("AttackOption", f / 90 % 4);
                    animator.SetTrigger("AttackTrigger");
                }
                if (f % 270 == 200)
                    animator.SetTrigger("HitTrigger");
                animator.Update(1f / 60f);
            }
        }

        Fight(900);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Fight(900);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Keys with two at one time (a jump), sampled in the order given, from one cursor kept across the calls.</summary>
    [Theory]
    [InlineData(new[] { 0f, 0.1f, 0.2f, 0.5f, 0.5f, 0.7f, 0.99f, 1f, 1.2f })]
    [InlineData(new[] { 1.2f, 0.9f, 0.5f, 0.49f, 0.3f, 0.1f, 0f, -0.5f })]
    [InlineData(new[] { 0.05f, 0.95f, 0.5f, 0.25f, 0.75f, 0.5f, 0.05f, 0.6f, 0.4f })]
    public void CursorFindsTheSameSpanAsASearchInAnyOrder(float[] times)
    {
        var curve = new AnimationBoneCurve("Bone",
        [
            new BoneKey(0f, new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 0f)),
            new BoneKey(0.25f, new Vector3(30f, 0f, 0f), new Vector3(0.1f, 0f, 0f)),
            new BoneKey(0.5f, new Vector3(60f, 10f, 0f), new Vector3(0.2f, 0f, 0f)),
            new BoneKey(0.5f, new Vector3(-40f, 0f, 20f), new Vector3(-0.2f, 0.1f, 0f)),
            new BoneKey(0.8f, new Vector3(10f, 90f, 0f), new Vector3(0f, 0.3f, 0f)),
            new BoneKey(1f, new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 0.4f)),
        ]);
        int cursor = 1;
        foreach (float time in times)
        {
            curve.Sample(time, out var expectedRotation, out var expectedOffset);
            curve.Sample(time, ref cursor, out var rotation, out var offset);
            Assert.Equal(expectedRotation, rotation);
            Assert.Equal(expectedOffset, offset);
        }
    }

    [Fact]
    public void FigureStandingStillIsPosedAgainOverWhatElseMovedItsBonesAndFollowsAJump()
    {
        using var bed = new Bed();
        bed.Play("Walk", 0.3f);
        bed.Run(5, 1f / 60f);
        bed.Animator.speed = 0f;
        var bone = bed.Animator.transform.Find(bed.Clips["Walk"].curves[0].path)!;
        bone.localRotation = QuaternionEx.Euler(0f, 90f, 0f);
        bed.Animator.Update(1f / 60f);
        bed.AssertPose();

        bed.Play("Walk", 0.6f);
        bed.Animator.Update(1f / 60f);
        bed.AssertPose();

        // Held at the start of a fade, the pose is all the state being left.
        bed.CrossFade("Run", 0.3f);
        bed.Animator.Update(1f / 60f);
        bed.AssertPose();
    }

    private static void AssertClose(Quaternion expected, Quaternion actual, string what)
    {
        // q and -q are the same turn.
        float sign = Quaternion.Dot(expected, actual) < 0f ? -1f : 1f;
        Assert.True(MathF.Abs(expected.X - sign * actual.X) <= Tolerance && MathF.Abs(expected.Y - sign * actual.Y) <= Tolerance
                    && MathF.Abs(expected.Z - sign * actual.Z) <= Tolerance && MathF.Abs(expected.W - sign * actual.W) <= Tolerance,
            $"{what}: expected {expected}, got {actual}");
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, string what)
        => Assert.True(Vector3.Distance(expected, actual) <= Tolerance, $"{what}: expected {expected}, got {actual}");
}
