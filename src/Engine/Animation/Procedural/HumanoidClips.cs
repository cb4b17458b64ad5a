using B = Keldra.Engine.Rendering.Figures.HumanoidBones;

namespace Keldra.Engine.Animation.Procedural;

/// <summary>
/// The procedural motions of the humanoid rig, by the clip names the state machines and the attack timing use.
/// The steps, the roll and the melee lunges carry the figure by their root curves. Each call makes fresh clips, so
/// a caller may change their lengths or add events freely.
/// </summary>
public static class HumanoidClips
{
    /// <summary>Metres one cycle of the walk carries the figure (two steps).</summary>
    public const float WalkStride = 1.4f;

    /// <summary>Metres one cycle of the run carries the figure.</summary>
    public const float RunStride = 2.2f;

    /// <summary>Metres one forward roll carries the figure.</summary>
    public const float RollDistance = 2.6f;

    public static readonly string[] Names =
    [
        "Idle", "Walk", "Run", "Attack1", "Attack2", "Attack3", "Attack4", "AttackRange1", "AttackRange2", "AttackRange3",
        "Cast0", "Cast1", "Cast2", "Cast3", "Cast4", "Cast5", "Cast6", "Cast7", "Roll-Forward", "Block", "Hit", "Stunned",
        "Death", "Recover", "Taunt", "Cheer", "Bye", "Thank", "Wave", "LookAround", "Boring", "Bowing", "Angry", "Talk",
        "Flee", "Begging", "IdleCutscene", "Appear", "Sit",
    ];

    /// <summary>Every clip of <see cref="Names"/>, by name.</summary>
    public static Dictionary<string, AnimationClip> CreateAll()
    {
        var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        foreach (string name in Names)
            clips[name] = Create(name);
        return clips;
    }

    public static AnimationClip Create(string name) => name switch
    {
        "Idle" => Idle(),
        "Walk" => Walk(),
        "Run" => Run(),
        "Attack1" => Slash("Attack1", 1f, right: true),
        "Attack2" => Slash("Attack2", 1f, right: false),
        "Attack3" => Chop("Attack3", 1.1f),
        "Attack4" => Thrust("Attack4", 1.3f),
        "AttackRange1" => Shoot("AttackRange1", 1f, 0f),
        "AttackRange2" => Shoot("AttackRange2", 0.8f, -15f),
        "AttackRange3" => Shoot("AttackRange3", 1.1f, 20f),
        "Cast0" or "Cast4" => CastRaise(name),
        "Cast1" or "Cast5" => CastPush(name),
        "Cast2" or "Cast6" => CastSlam(name),
        "Cast3" or "Cast7" => CastSpin(name),
        "Roll-Forward" => Roll(),
        "Block" => Block(),
        "Hit" => Hit(),
        "Stunned" => Stunned(),
        "Death" => Death(),
        "Recover" => Recover(),
        "Taunt" => Taunt(),
        "Cheer" => Cheer(),
        "Bye" or "Wave" => Wave(name),
        "Thank" => Thank(),
        "LookAround" => LookAround(),
        "Boring" => Boring(),
        "Bowing" => Bowing(),
        "Angry" => Angry(),
        "Talk" => Talk(),
        "Flee" => Flee(),
        "Begging" => Begging(),
        "IdleCutscene" => IdleCutscene(),
        "Appear" => Appear(),
        "Sit" => Sit(),
        _ => throw new ArgumentException($"No humanoid clip '{name}'", nameof(name)),
    };

    private static Pose P() => new();

    private static float Sin(float phase) => MathF.Sin(phase * 2f * MathF.PI);

    private static float Cos(float phase) => MathF.Cos(phase * 2f * MathF.PI);

    /// <summary>Arms hanging relaxed a little away from the body.</summary>
    private static Pose Relaxed() => P().Both(B.UpperArmL, B.UpperArmR, 0f, 0f, 8f).Both(B.LowerArmL, B.LowerArmR, -12f);

    /// <summary>A fighting stance: knees bent, weapon arm forward.</summary>
    private static Pose Guard()
        => P().M(B.Hips, 0f, -0.04f, 0f).Both(B.UpperLegL, B.UpperLegR, -18f, 0f, 4f).Both(B.LowerLegL, B.LowerLegR, 28f)
            .Both(B.FootL, B.FootR, -10f).R(B.Spine, 6f).R(B.UpperArmR, -30f, 0f, 12f).R(B.LowerArmR, -45f).R(B.HandR, 10f)
            .R(B.UpperArmL, -20f, 0f, -14f).R(B.LowerArmL, -50f);

    private static AnimationClip Idle() => ClipMaker.Cycle("Idle", 2f, 8, t => P()
        .M(B.Hips, 0f, -0.008f * (1f - Cos(t)) * 0.5f, 0f).R(B.Spine, 1.5f * Sin(t)).R(B.Chest, 1.5f * Sin(t)).R(B.Head, -1.5f * Sin(t))
        .Both(B.UpperArmL, B.UpperArmR, 2f * Sin(t), 0f, 7f + 1.5f * Sin(t)).Both(B.LowerArmL, B.LowerArmR, -12f - 3f * Sin(t)));

    private static AnimationClip Walk() => ClipMaker.Stride(ClipMaker.Cycle("Walk", 1f, 12, t =>
    {
        float s = Sin(t), c = Cos(t);
        return P().M(B.Hips, 0f, -0.02f + 0.02f * MathF.Abs(c), 0f).R(B.Hips, 0f, 6f * s).R(B.Chest, 2f, -8f * s)
            .R(B.UpperLegL, -25f * s).R(B.UpperLegR, 25f * s)
            .R(B.LowerLegL, 10f + 25f * MathF.Max(0f, -c)).R(B.LowerLegR, 10f + 25f * MathF.Max(0f, c))
            .R(B.FootL, -8f * s).R(B.FootR, 8f * s)
            .R(B.UpperArmL, 22f * s, 0f, -7f).R(B.UpperArmR, -22f * s, 0f, 7f)
            .R(B.LowerArmL, -18f + 8f * s).R(B.LowerArmR, -18f - 8f * s);
    }), WalkStride);

    private static AnimationClip Run() => ClipMaker.Stride(ClipMaker.Cycle("Run", 0.7f, 12, t =>
    {
        float s = Sin(t), c = Cos(t);
        return P().M(B.Hips, 0f, -0.05f + 0.05f * MathF.Abs(c), 0f).R(B.Hips, 0f, 10f * s).R(B.Spine, 12f).R(B.Chest, 4f, -12f * s).R(B.Head, -10f)
            .R(B.UpperLegL, -10f - 40f * s).R(B.UpperLegR, -10f + 40f * s)
            .R(B.LowerLegL, 25f + 55f * MathF.Max(0f, -c)).R(B.LowerLegR, 25f + 55f * MathF.Max(0f, c))
            .R(B.FootL, -15f * s).R(B.FootR, 15f * s)
            .R(B.UpperArmL, 45f * s, 0f, -10f).R(B.UpperArmR, -45f * s, 0f, 10f)
            .R(B.LowerArmL, -75f).R(B.LowerArmR, -75f);
    }), RunStride);

    /// <summary>A horizontal swing across the body, from the right (or from the left for a backhand).</summary>
    private static AnimationClip Slash(string name, float length, bool right)
    {
        float sign = right ? 1f : -1f;
        var windup = Guard().R(B.Chest, 0f, 35f * sign).R(B.Spine, 4f, 10f * sign).R(B.UpperArmR, -20f, right ? 55f : -70f, 80f).R(B.LowerArmR, -35f).R(B.HandR, 0f, 0f, 0f);
        var strike = Guard().R(B.Chest, 4f, -35f * sign).R(B.Spine, 8f, -12f * sign).R(B.UpperArmR, -10f, right ? -75f : 45f, 75f).R(B.LowerArmR, -10f)
            .M(B.Hips, 0f, -0.06f, 0.04f);
        return ClipMaker.Forward(ClipMaker.Keyed(name, length, false,
            (0f, Guard()), (0.25f, windup), (0.42f, strike), (0.6f, strike), (1f, Guard())), (0f, 0f), (0.25f, 0f), (0.42f, 0.25f), (1f, 0.25f));
    }

    private static AnimationClip Chop(string name, float length)
    {
        var raised = Guard().R(B.Spine, -8f).R(B.Chest, -10f).R(B.UpperArmR, -165f, 0f, 10f).R(B.LowerArmR, -35f).R(B.HandR, -20f);
        var struck = Guard().M(B.Hips, 0f, -0.1f, 0.06f).R(B.Spine, 18f).R(B.Chest, 14f).R(B.UpperArmR, -55f, 0f, 5f).R(B.LowerArmR, -5f).R(B.HandR, 45f);
        return ClipMaker.Forward(ClipMaker.Keyed(name, length, false, (0f, Guard()), (0.3f, raised), (0.45f, struck), (0.65f, struck), (1f, Guard())),
            (0f, 0f), (0.3f, 0f), (0.45f, 0.3f), (1f, 0.3f));
    }

    private static AnimationClip Thrust(string name, float length)
    {
        var drawn = Guard().R(B.Chest, 0f, 30f).R(B.UpperArmR, 20f, 20f, 20f).R(B.LowerArmR, -95f).R(B.HandR, 15f);
        var lunge = Guard().M(B.Hips, 0f, -0.1f, 0.15f).R(B.UpperLegL, -45f).R(B.LowerLegL, 40f).R(B.UpperLegR, 15f).R(B.LowerLegR, 15f)
            .R(B.Spine, 14f).R(B.Chest, 5f, -20f).R(B.UpperArmR, -85f, -10f, 5f).R(B.LowerArmR, -5f).R(B.HandR, 10f);
        return ClipMaker.Forward(ClipMaker.Keyed(name, length, false, (0f, Guard()), (0.3f, drawn), (0.45f, lunge), (0.7f, lunge), (1f, Guard())),
            (0f, 0f), (0.3f, 0f), (0.45f, 0.6f), (1f, 0.6f));
    }

    /// <summary>Bow shot: the left arm holds the bow out, the right draws to the cheek and lets go.</summary>
    private static AnimationClip Shoot(string name, float length, float aimPitch)
    {
        var aim = P().M(B.Hips, 0f, -0.03f, 0f).Both(B.UpperLegL, B.UpperLegR, -10f, 0f, 6f).Both(B.LowerLegL, B.LowerLegR, 15f)
            .R(B.Chest, 0f, -40f).R(B.Head, 0f, 35f)
            .R(B.UpperArmL, -90f + aimPitch, 40f, 0f).R(B.LowerArmL, 0f).R(B.HandL, 0f, 0f, 90f);
        var drawn = P().M(B.Hips, 0f, -0.03f, 0f).Both(B.UpperLegL, B.UpperLegR, -10f, 0f, 6f).Both(B.LowerLegL, B.LowerLegR, 15f)
            .R(B.Chest, 0f, -40f).R(B.Head, 0f, 35f)
            .R(B.UpperArmL, -90f + aimPitch, 40f, 0f).R(B.HandL, 0f, 0f, 90f)
            .R(B.UpperArmR, -85f + aimPitch, 60f, 0f).R(B.LowerArmR, -130f);
        var loosed = P().M(B.Hips, 0f, -0.03f, 0f).Both(B.UpperLegL, B.UpperLegR, -10f, 0f, 6f).Both(B.LowerLegL, B.LowerLegR, 15f)
            .R(B.Chest, 0f, -40f).R(B.Head, 0f, 35f)
            .R(B.UpperArmL, -90f + aimPitch, 40f, 0f).R(B.HandL, 0f, 0f, 90f)
            .R(B.UpperArmR, -60f + aimPitch, 80f, 30f).R(B.LowerArmR, -60f);
        return ClipMaker.Keyed(name, length, false, (0f, Relaxed()), (0.2f, aim), (0.45f, drawn), (0.5f, loosed), (0.7f, loosed), (1f, Relaxed()));
    }

    private static AnimationClip CastRaise(string name)
    {
        var gather = P().M(B.Hips, 0f, -0.05f, 0f).Both(B.UpperLegL, B.UpperLegR, -12f, 0f, 5f).Both(B.LowerLegL, B.LowerLegR, 22f)
            .R(B.Spine, 10f).Both(B.UpperArmL, B.UpperArmR, -40f, 0f, 20f).Both(B.LowerArmL, B.LowerArmR, -70f);
        var release = P().R(B.Spine, -10f).R(B.Chest, -8f).R(B.Head, -15f).Both(B.UpperArmL, B.UpperArmR, -150f, 0f, 25f).Both(B.LowerArmL, B.LowerArmR, -10f);
        return ClipMaker.Keyed(name, 1.2f, false, (0f, Relaxed()), (0.3f, gather), (0.55f, release), (0.8f, release), (1f, Relaxed()));
    }

    private static AnimationClip CastPush(string name)
    {
        var draw = P().R(B.Chest, 0f, 25f).R(B.UpperArmR, 10f, 0f, 30f).R(B.LowerArmR, -110f).R(B.UpperArmL, -30f, 0f, -20f).R(B.LowerArmL, -60f);
        var push = P().M(B.Hips, 0f, -0.04f, 0.05f).R(B.UpperLegL, -30f).R(B.LowerLegL, 30f).R(B.UpperLegR, 10f)
            .R(B.Chest, 5f, -15f).R(B.UpperArmR, -90f, -10f, 5f).R(B.LowerArmR, 0f).R(B.HandR, -60f).R(B.UpperArmL, -20f, 0f, -30f).R(B.LowerArmL, -40f);
        return ClipMaker.Keyed(name, 1f, false, (0f, Relaxed()), (0.3f, draw), (0.5f, push), (0.75f, push), (1f, Relaxed()));
    }

    private static AnimationClip CastSlam(string name)
    {
        var up = P().R(B.Spine, -10f).Both(B.UpperArmL, B.UpperArmR, -170f, 0f, 5f).Both(B.LowerArmL, B.LowerArmR, -20f);
        var down = P().M(B.Hips, 0f, -0.3f, 0.05f).Both(B.UpperLegL, B.UpperLegR, -60f, 0f, 10f).Both(B.LowerLegL, B.LowerLegR, 100f).Both(B.FootL, B.FootR, -35f)
            .R(B.Spine, 35f).R(B.Chest, 10f).Both(B.UpperArmL, B.UpperArmR, -60f, 0f, 12f).Both(B.LowerArmL, B.LowerArmR, -10f);
        return ClipMaker.Keyed(name, 1.3f, false, (0f, Relaxed()), (0.35f, up), (0.5f, down), (0.75f, down), (1f, Relaxed()));
    }

    private static AnimationClip CastSpin(string name)
    {
        Pose Spin(float yaw) => P().M(B.Hips, 0f, -0.04f, 0f).R(B.Hips, 0f, yaw).Both(B.UpperArmL, B.UpperArmR, 0f, 0f, 85f).Both(B.LowerArmL, B.LowerArmR, -10f);
        return ClipMaker.Keyed(name, 1.2f, false, (0f, Relaxed()), (0.2f, Spin(0f)), (0.4f, Spin(120f)), (0.6f, Spin(240f)), (0.8f, Spin(359f)), (1f, Relaxed()));
    }

    private static AnimationClip Roll()
    {
        Pose Tuck(float pitch, float drop) => P().M(B.Hips, 0f, -drop, 0f).R(B.Hips, pitch).R(B.Spine, 30f).R(B.Chest, 20f).R(B.Head, 20f)
            .Both(B.UpperLegL, B.UpperLegR, -100f, 0f, 5f).Both(B.LowerLegL, B.LowerLegR, 120f)
            .Both(B.UpperArmL, B.UpperArmR, -60f, 0f, 15f).Both(B.LowerArmL, B.LowerArmR, -90f);
        // The root waits out the crouch (and the fade into the roll) before it is carried forward.
        return ClipMaker.Forward(ClipMaker.Keyed("Roll-Forward", 1f, false,
                (0f, Relaxed()), (0.15f, Tuck(30f, 0.35f)), (0.35f, Tuck(120f, 0.55f)), (0.55f, Tuck(240f, 0.55f)), (0.75f, Tuck(355f, 0.35f)), (1f, Relaxed())),
            (0f, 0f), (0.1f, 0f), (0.35f, 1f), (0.6f, 2f), (0.85f, 2.5f), (1f, RollDistance));
    }

    private static AnimationClip Block()
    {
        var guard = Guard().R(B.UpperArmL, -75f, 25f, -10f).R(B.LowerArmL, -80f).R(B.Spine, 10f).R(B.Head, 10f);
        return ClipMaker.Keyed("Block", 1f, false, (0f, Guard()), (0.2f, guard), (0.8f, guard), (1f, Guard()));
    }

    private static AnimationClip Hit()
    {
        var struck = P().M(B.Hips, 0f, -0.02f, -0.05f).R(B.Spine, -15f).R(B.Chest, -12f, 10f).R(B.Head, -20f)
            .Both(B.UpperArmL, B.UpperArmR, 20f, 0f, 25f).Both(B.LowerArmL, B.LowerArmR, -30f);
        return ClipMaker.Keyed("Hit", 0.45f, false, (0f, Relaxed()), (0.25f, struck), (1f, Relaxed()));
    }

    private static AnimationClip Stunned() => ClipMaker.Cycle("Stunned", 1.6f, 8, t => P()
        .M(B.Hips, 0.03f * Sin(t), -0.06f, 0f).R(B.Hips, 0f, 0f, 5f * Sin(t)).R(B.Spine, 15f).R(B.Chest, 10f, 0f, -6f * Sin(t)).R(B.Head, 30f, 15f * Sin(t), 10f * Cos(t))
        .Both(B.UpperLegL, B.UpperLegR, -15f, 0f, 5f).Both(B.LowerLegL, B.LowerLegR, 25f)
        .Both(B.UpperArmL, B.UpperArmR, 5f, 0f, 10f + 5f * Sin(t)).Both(B.LowerArmL, B.LowerArmR, -5f));

    private static Pose Fallen() => P().M(B.Hips, 0f, -0.78f, -0.45f).R(B.Hips, -88f).R(B.Spine, -4f).R(B.Head, -10f, 25f)
        .Both(B.UpperArmL, B.UpperArmR, 10f, 0f, 70f).Both(B.LowerArmL, B.LowerArmR, -25f)
        .R(B.UpperLegL, 80f, 0f, -10f).R(B.UpperLegR, 70f, 0f, 12f).R(B.LowerLegL, 15f).R(B.LowerLegR, 30f).Both(B.FootL, B.FootR, -40f);

    private static AnimationClip Death()
    {
        var knees = P().M(B.Hips, 0f, -0.35f, -0.05f).R(B.Hips, -20f).R(B.Spine, -15f).R(B.Head, -30f)
            .Both(B.UpperLegL, B.UpperLegR, -30f, 0f, 5f).Both(B.LowerLegL, B.LowerLegR, 75f)
            .Both(B.UpperArmL, B.UpperArmR, 30f, 0f, 40f).Both(B.LowerArmL, B.LowerArmR, -20f);
        return ClipMaker.Keyed("Death", 1.5f, false, (0f, Relaxed()), (0.25f, knees), (0.6f, Fallen()), (1f, Fallen()));
    }

    private static AnimationClip Recover()
    {
        var kneel = P().M(B.Hips, 0f, -0.4f, 0f).R(B.Spine, 25f).R(B.UpperLegL, -90f).R(B.LowerLegL, 90f).R(B.UpperLegR, 0f).R(B.LowerLegR, 90f).R(B.FootR, 60f)
            .Both(B.UpperArmL, B.UpperArmR, -30f, 0f, 15f).Both(B.LowerArmL, B.LowerArmR, -40f);
        return ClipMaker.Keyed("Recover", 1.15f, false, (0f, Fallen()), (0.5f, kneel), (1f, Relaxed()));
    }

    private static AnimationClip Taunt()
    {
        var open = P().R(B.Spine, -8f).R(B.Chest, -10f).R(B.Head, -15f).Both(B.UpperArmL, B.UpperArmR, -20f, 0f, 70f).Both(B.LowerArmL, B.LowerArmR, -60f)
            .Both(B.UpperLegL, B.UpperLegR, 0f, 0f, 8f);
        var beat = P().M(B.Hips, 0f, -0.04f, 0f).R(B.Spine, 10f).R(B.Chest, 5f).R(B.Head, 5f).Both(B.UpperArmL, B.UpperArmR, -40f, 0f, 50f).Both(B.LowerArmL, B.LowerArmR, -100f)
            .Both(B.UpperLegL, B.UpperLegR, -10f, 0f, 10f).Both(B.LowerLegL, B.LowerLegR, 20f);
        return ClipMaker.Keyed("Taunt", 1.5f, false, (0f, Relaxed()), (0.25f, open), (0.45f, beat), (0.6f, open), (0.75f, beat), (1f, Relaxed()));
    }

    private static AnimationClip Cheer() => ClipMaker.Cycle("Cheer", 1f, 8, t => P()
        .M(B.Hips, 0f, 0.04f * MathF.Max(0f, Sin(t)), 0f).R(B.Head, -15f)
        .Both(B.UpperArmL, B.UpperArmR, -150f - 15f * Sin(t), 0f, 20f).Both(B.LowerArmL, B.LowerArmR, -30f - 20f * Sin(t)));

    private static AnimationClip Wave(string name)
    {
        Pose Hand(float swing) => Relaxed().R(B.UpperArmR, -30f, 0f, 120f).R(B.LowerArmR, 0f, 0f, swing).R(B.Head, 0f, 10f);
        return ClipMaker.Keyed(name, 1.6f, false, (0f, Relaxed()), (0.2f, Hand(-20f)), (0.35f, Hand(25f)), (0.5f, Hand(-20f)), (0.65f, Hand(25f)), (0.8f, Hand(0f)), (1f, Relaxed()));
    }

    private static AnimationClip Thank()
    {
        var bow = P().R(B.Spine, 15f).R(B.Chest, 10f).R(B.Head, 15f).R(B.UpperArmR, -35f, -30f, 10f).R(B.LowerArmR, -110f).R(B.UpperArmL, 0f, 0f, -8f);
        return ClipMaker.Keyed("Thank", 1.6f, false, (0f, Relaxed()), (0.3f, bow), (0.7f, bow), (1f, Relaxed()));
    }

    private static AnimationClip Bowing()
    {
        var deep = P().M(B.Hips, 0f, 0f, -0.05f).R(B.Hips, 35f).R(B.Spine, 15f).R(B.Head, 10f).Both(B.UpperLegL, B.UpperLegR, -35f)
            .R(B.UpperArmR, -20f, -40f, 10f).R(B.LowerArmR, -90f).R(B.UpperArmL, 25f, 0f, -5f);
        return ClipMaker.Keyed("Bowing", 2f, false, (0f, Relaxed()), (0.3f, deep), (0.7f, deep), (1f, Relaxed()));
    }

    private static AnimationClip LookAround()
    {
        Pose Look(float yaw) => Relaxed().R(B.Chest, 0f, yaw * 0.3f).R(B.Head, -5f, yaw);
        return ClipMaker.Keyed("LookAround", 2.6f, false, (0f, Look(0f)), (0.2f, Look(-60f)), (0.45f, Look(-60f)), (0.65f, Look(55f)), (0.85f, Look(55f)), (1f, Look(0f)));
    }

    private static AnimationClip Boring()
    {
        var stretch = P().R(B.Spine, -10f).R(B.Chest, -8f).R(B.Head, -25f).Both(B.UpperArmL, B.UpperArmR, -165f, 0f, 15f).Both(B.LowerArmL, B.LowerArmR, -40f);
        var shift = Relaxed().M(B.Hips, 0.04f, -0.02f, 0f).R(B.Hips, 0f, 0f, -5f).R(B.Chest, 0f, 0f, 5f).R(B.Head, 10f);
        return ClipMaker.Keyed("Boring", 2.6f, false, (0f, Relaxed()), (0.25f, stretch), (0.45f, stretch), (0.65f, shift), (0.85f, shift), (1f, Relaxed()));
    }

    private static AnimationClip Angry()
    {
        Pose Shake(float beat) => P().M(B.Hips, 0f, -0.03f, 0f).R(B.Spine, 10f).R(B.Head, -10f + beat)
            .R(B.UpperArmR, -60f - beat * 2f, 0f, 25f).R(B.LowerArmR, -100f).R(B.UpperArmL, -20f, 0f, -30f).R(B.LowerArmL, -90f)
            .Both(B.UpperLegL, B.UpperLegR, -10f, 0f, 8f).Both(B.LowerLegL, B.LowerLegR, 18f);
        return ClipMaker.Keyed("Angry", 1.5f, false, (0f, Relaxed()), (0.2f, Shake(0f)), (0.35f, Shake(10f)), (0.5f, Shake(0f)), (0.65f, Shake(10f)), (0.8f, Shake(0f)), (1f, Relaxed()));
    }

    private static AnimationClip Talk() => ClipMaker.Cycle("Talk", 2.4f, 8, t => P()
        .R(B.Chest, 0f, 6f * Sin(t)).R(B.Head, 4f * Sin(2f * t), -8f * Sin(t))
        .R(B.UpperArmR, -25f - 10f * Sin(t), 0f, 15f).R(B.LowerArmR, -70f - 15f * Cos(t)).R(B.HandR, 0f, 0f, 40f)
        .R(B.UpperArmL, -15f + 10f * Sin(t), 0f, -12f).R(B.LowerArmL, -55f + 10f * Cos(t)));

    private static AnimationClip Flee() => ClipMaker.Stride(ClipMaker.Cycle("Flee", 0.6f, 12, t =>
    {
        float s = Sin(t), c = Cos(t);
        return P().M(B.Hips, 0f, -0.05f + 0.05f * MathF.Abs(c), 0f).R(B.Spine, 15f).R(B.Head, -25f)
            .R(B.UpperLegL, -10f - 40f * s).R(B.UpperLegR, -10f + 40f * s)
            .R(B.LowerLegL, 25f + 55f * MathF.Max(0f, -c)).R(B.LowerLegR, 25f + 55f * MathF.Max(0f, c))
            .Both(B.UpperArmL, B.UpperArmR, -150f + 20f * s, 0f, 30f).Both(B.LowerArmL, B.LowerArmR, -40f);
    }), RunStride / 0.7f * 0.6f);

    private static AnimationClip Begging() => ClipMaker.Cycle("Begging", 2f, 8, t => P()
        .M(B.Hips, 0f, -0.45f, 0f).R(B.Spine, 20f + 5f * Sin(t)).R(B.Head, -20f)
        .Both(B.UpperLegL, B.UpperLegR, -85f, 0f, 8f).Both(B.LowerLegL, B.LowerLegR, 150f)
        .Both(B.UpperArmL, B.UpperArmR, -55f - 10f * Sin(t), 15f, 0f).Both(B.LowerArmL, B.LowerArmR, -70f));

    private static AnimationClip IdleCutscene() => ClipMaker.Cycle("IdleCutscene", 3f, 6, t => P()
        .R(B.Chest, 1f * Sin(t)).R(B.Head, 2f * Sin(t))
        .R(B.UpperArmR, -25f, -35f, 10f).R(B.LowerArmR, -115f).R(B.UpperArmL, -25f, 35f, -10f).R(B.LowerArmL, -115f)
        .Both(B.UpperLegL, B.UpperLegR, 0f, 0f, 5f));

    private static AnimationClip Appear()
    {
        var crouch = P().M(B.Hips, 0f, -0.5f, 0f).R(B.Spine, 30f).Both(B.UpperLegL, B.UpperLegR, -100f, 0f, 10f).Both(B.LowerLegL, B.LowerLegR, 130f)
            .Both(B.UpperArmL, B.UpperArmR, -20f, 0f, 20f);
        return ClipMaker.Keyed("Appear", 1.2f, false, (0f, crouch), (0.6f, crouch), (1f, Relaxed()));
    }

    private static AnimationClip Sit() => ClipMaker.Cycle("Sit", 3f, 6, t => P()
        .M(B.Hips, 0f, -0.5f, -0.1f).R(B.Spine, 8f + 2f * Sin(t)).R(B.Head, 5f * Sin(t))
        .Both(B.UpperLegL, B.UpperLegR, -90f, 0f, 6f).Both(B.LowerLegL, B.LowerLegR, 90f)
        .Both(B.UpperArmL, B.UpperArmR, -30f, 0f, 10f).Both(B.LowerArmL, B.LowerArmR, -40f));

}
