namespace Keldra.Engine.Animation.Procedural;

/// <summary>
/// The procedural motions of the creature rigs, under the clip names of the character state machine (Idle, Walk,
/// Run, Attack1.., Cast0.., Hit, Stunned, Death, Taunt, Appear, Recover; the dragon adds TakeOff, Fly and Land).
/// The gaits of the walking rigs and the beast's lunges carry them by root curves.
/// </summary>
public static class CreatureClips
{
    private static readonly string[] AttackNames = ["Attack2", "Attack3", "AttackRange1", "AttackRange2", "AttackRange3"];

    private static Pose P() => new();

    private static float Sin(float phase) => MathF.Sin(phase * 2f * MathF.PI);

    private static float Cos(float phase) => MathF.Cos(phase * 2f * MathF.PI);

    private static Dictionary<string, AnimationClip> Set(params AnimationClip[] clips)
    {
        var set = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        foreach (var clip in clips)
            set[clip.name] = clip;
        // Every attack and shot name the attack timing reads exists; a rig with fewer motions repeats its first blow.
        if (set.TryGetValue("Attack1", out var first))
        {
            foreach (string name in AttackNames)
                set.TryAdd(name, Copy(name, first));
        }
        return set;
    }

    private static AnimationClip Copy(string name, AnimationClip source)
    {
        var clip = new AnimationClip(name, source.length, source.isLooping);
        foreach (var curve in source.curves)
        {
            var keys = new BoneKey[curve.keyCount];
            for (int i = 0; i < keys.Length; i++)
                keys[i] = curve[i];
            clip.SetCurve(curve.path, keys);
        }
        if (source.rootCurve is { } root)
            clip.SetRootCurve(Enumerable.Range(0, root.keyCount).Select(i => root[i]).ToArray());
        return clip;
    }

    // ---- four legs ----

    private static Pose Gait(float t, float swing, float knee, float bob)
    {
        float s = Sin(t), c = Cos(t);
        return P().M("Body", 0f, -bob * MathF.Abs(c), 0f).R("Chest", 0f, 4f * s).R("Head", 5f * s)
            .R("LegFL", -swing * s).R("LegBR", -swing * s).R("LegFR", swing * s).R("LegBL", swing * s)
            .R("LegFL_Lower", knee * MathF.Max(0f, c)).R("LegBR_Lower", -knee * MathF.Max(0f, c))
            .R("LegFR_Lower", knee * MathF.Max(0f, -c)).R("LegBL_Lower", -knee * MathF.Max(0f, -c))
            .R("Tail1", 10f * c, 15f * s).R("Tail2", 10f * c, 20f * s);
    }

    private static Pose Down() => P().M("Body", 0f, -0.3f, 0f).R("Body", 0f, 0f, 80f).R("Head", 20f, 0f, -20f).R("Tail1", 0f, 0f, 20f)
        .R("LegFL", 0f, 0f, -25f).R("LegFR", 10f, 0f, 10f).R("LegBL", 0f, 0f, -20f).R("LegBR", -10f, 0f, 15f);

    public static Dictionary<string, AnimationClip> Quadruped()
    {
        Pose Bite(float lunge, float jaw) => P().M("Body", 0f, -0.03f, lunge).R("Chest", -8f + lunge * 40f).R("Neck", 20f * lunge * 5f).R("Head", 15f).R("Jaw", jaw)
            .R("LegFL", -20f).R("LegFR", -20f).R("LegBL", 15f).R("LegBR", 15f);
        var attack = ClipMaker.Forward(ClipMaker.Keyed("Attack1", 0.9f, false, (0f, P()), (0.35f, Bite(-0.08f, 0f)), (0.5f, Bite(0.15f, 35f)), (0.65f, Bite(0.1f, 0f)), (1f, P())),
            (0f, 0f), (0.35f, 0f), (0.5f, 0.3f), (1f, 0.3f));
        var pounce = ClipMaker.Keyed("Attack2", 1f, false, (0f, P()), (0.3f, P().M("Body", 0f, -0.12f, -0.05f).R("LegBL", 30f).R("LegBR", 30f)),
            (0.5f, P().M("Body", 0f, 0.25f, 0.3f).R("Chest", -20f).R("LegFL", -60f).R("LegFR", -60f).R("Jaw", 35f)), (0.7f, Bite(0.2f, 0f)), (1f, P()));
        ClipMaker.Forward(pounce, (0f, 0f), (0.3f, 0f), (0.7f, 1.2f), (1f, 1.2f));
        var swipe = ClipMaker.Keyed("Attack3", 0.9f, false, (0f, P()), (0.3f, P().R("Chest", -15f).R("LegFR", -80f, 0f, 30f)),
            (0.5f, P().R("Chest", 5f, -10f).R("LegFR", -30f, 0f, -20f).R("Jaw", 25f)), (1f, P()));
        var howl = ClipMaker.Keyed("Taunt", 1.6f, false, (0f, P()), (0.3f, P().R("Neck", -45f).R("Head", -30f).R("Jaw", 30f).R("LegBL", 20f).R("LegBR", 20f)),
            (0.8f, P().R("Neck", -45f).R("Head", -30f).R("Jaw", 30f).R("LegBL", 20f).R("LegBR", 20f)), (1f, P()));
        var cast = Copy("Cast0", howl);
        return Set(
            ClipMaker.Cycle("Idle", 2f, 8, t => P().M("Body", 0f, -0.01f * (1f + Sin(t)), 0f).R("Head", 4f * Sin(t), 8f * Sin(t * 0.5f)).R("Tail1", 0f, 12f * Sin(t))),
            ClipMaker.Stride(ClipMaker.Cycle("Walk", 1f, 12, t => Gait(t, 22f, 35f, 0.02f)), 1.6f),
            ClipMaker.Stride(ClipMaker.Cycle("Run", 0.55f, 12, t => Gait(t, 40f, 55f, 0.06f)), 2.6f),
            attack, pounce, swipe, howl, cast,
            ClipMaker.Keyed("Hit", 0.45f, false, (0f, P()), (0.3f, P().M("Body", 0f, 0f, -0.08f).R("Chest", 10f).R("Head", -20f)), (1f, P())),
            ClipMaker.Cycle("Stunned", 1.6f, 8, t => P().M("Body", 0f, -0.1f, 0f).R("Body", 0f, 0f, 5f * Sin(t)).R("Head", 30f, 20f * Sin(t))),
            ClipMaker.Keyed("Death", 1.2f, false, (0f, P()), (0.3f, P().M("Body", 0f, -0.15f, 0f).R("Head", 20f)), (0.6f, Down()), (1f, Down())),
            ClipMaker.Keyed("Recover", 1.15f, false, (0f, Down()), (1f, P())),
            ClipMaker.Keyed("Appear", 1f, false, (0f, P().M("Body", 0f, -0.3f, 0f)), (1f, P())));
    }

    // ---- wings ----

    private static Pose Flap(float t, float beat, float bob)
        => P().M("Body", 0f, bob * Sin(t), 0f).R("Wing_L", 0f, 0f, beat * Sin(t)).R("Wing_R", 0f, 0f, -beat * Sin(t))
            .R("Wing_L_Tip", 0f, 0f, beat * 0.6f * Sin(t - 0.1f)).R("Wing_R_Tip", 0f, 0f, -beat * 0.6f * Sin(t - 0.1f)).R("Tail1", 10f * Cos(t));

    public static Dictionary<string, AnimationClip> Flyer()
    {
        Pose Dive(float t, float forward) => Flap(t, 30f, 0f).M("Body", 0f, -0.15f * forward, 0.35f * forward).R("Body", 35f * forward).R("Foot_L", -60f * forward).R("Foot_R", -60f * forward);
        var attack = ClipMaker.Keyed("Attack1", 0.8f, false, (0f, Flap(0f, 45f, 0.05f)), (0.3f, Dive(0.25f, -0.3f)), (0.5f, Dive(0.5f, 1f)), (0.7f, Dive(0.75f, 0.4f)), (1f, Flap(0f, 45f, 0.05f)));
        var screech = ClipMaker.Keyed("Taunt", 1.2f, false, (0f, Flap(0f, 45f, 0.05f)), (0.4f, Flap(0.25f, 60f, 0.1f).R("Head", -30f)), (0.8f, Flap(0.75f, 60f, 0.1f).R("Head", -30f)), (1f, Flap(0f, 45f, 0.05f)));
        Pose Fallen(float drop) => P().M("Body", 0f, -drop, 0f).R("Body", 0f, 0f, 60f).R("Wing_L", 0f, 0f, -20f).R("Wing_R", 0f, 0f, 40f);
        var fallen = Fallen(1.25f);
        return Set(
            ClipMaker.Cycle("Idle", 0.5f, 8, t => Flap(t, 45f, 0.05f)),
            ClipMaker.Cycle("Walk", 0.45f, 8, t => Flap(t, 50f, 0.06f).R("Body", 12f)),
            ClipMaker.Cycle("Run", 0.35f, 8, t => Flap(t, 55f, 0.06f).R("Body", 25f)),
            attack, Copy("Attack2", attack), Copy("Attack3", attack), screech, Copy("Cast0", screech),
            ClipMaker.Keyed("Hit", 0.4f, false, (0f, Flap(0f, 45f, 0f)), (0.3f, Flap(0.5f, 20f, 0f).M("Body", 0f, 0.05f, -0.15f).R("Body", -25f)), (1f, Flap(0f, 45f, 0f))),
            ClipMaker.Cycle("Stunned", 1f, 8, t => Flap(t, 15f, 0f).M("Body", 0f, -0.4f, 0f).R("Body", 0f, 360f * t)),
            ClipMaker.Keyed("Death", 1f, false, (0f, Flap(0f, 45f, 0f)), (0.5f, Fallen(0.8f)), (0.7f, fallen), (1f, fallen)),
            ClipMaker.Keyed("Recover", 1f, false, (0f, fallen), (1f, Flap(0f, 45f, 0.05f))),
            ClipMaker.Keyed("Appear", 1f, false, (0f, P().M("Body", 0f, 1.5f, 0f)), (1f, Flap(0f, 45f, 0f))));
    }

    // ---- dragon ----

    private static Pose Neck(Pose p, float pitch, float yaw = 0f)
    {
        for (int i = 1; i <= 4; i++)
            p.R("Neck" + i, pitch / 4f, yaw / 4f);
        return p;
    }

    private static Pose DragonStand(float t, float breathe)
    {
        var p = P().M("Body", 0f, -0.03f * breathe * (1f + Sin(t)), 0f).R("Chest", 1.5f * breathe * Sin(t))
            .R("Wing_L", 0f, -55f, 25f + 3f * Sin(t)).R("Wing_R", 0f, 55f, -25f - 3f * Sin(t)).R("Wing_L_Tip", 0f, -60f, 10f).R("Wing_R_Tip", 0f, 60f, -10f);
        for (int i = 1; i <= 4; i++)
            p.R("Tail" + i, 0f, 6f * Sin(t - i * 0.1f));
        return Neck(p, 4f * Sin(t), 10f * Sin(t * 0.5f));
    }

    private static Pose DragonWalk(float t, float swing)
    {
        float s = Sin(t), c = Cos(t);
        var p = DragonStand(t, 0.5f).M("Body", 0f, -0.05f * MathF.Abs(c), 0f)
            .R("LegFL", -swing * s).R("LegBR", -swing * s).R("LegFR", swing * s).R("LegBL", swing * s)
            .R("LegFL_Lower", swing * MathF.Max(0f, c)).R("LegFR_Lower", swing * MathF.Max(0f, -c));
        for (int i = 1; i <= 4; i++)
            p.R("Tail" + i, 0f, 12f * Sin(t - i * 0.12f));
        return p;
    }

    private static Pose Airborne(float t) => P().M("Body", 0f, 2.2f + 0.2f * Sin(t), 0f).R("Body", -8f)
        .R("Wing_L", 0f, 0f, 45f * Sin(t)).R("Wing_R", 0f, 0f, -45f * Sin(t)).R("Wing_L_Tip", 0f, 0f, 30f * Sin(t - 0.1f)).R("Wing_R_Tip", 0f, 0f, -30f * Sin(t - 0.1f))
        .R("LegFL", 40f).R("LegFR", 40f).R("LegBL", 50f).R("LegBR", 50f).R("Tail1", 10f).R("Tail2", 10f);

    public static Dictionary<string, AnimationClip> Dragon()
    {
        var bite = ClipMaker.Keyed("Attack1", 1.2f, false, (0f, DragonStand(0f, 1f)),
            (0.35f, Neck(P().R("Chest", -10f).R("Head", -25f).R("Jaw", 30f), -50f)),
            (0.5f, Neck(P().M("Body", 0f, -0.1f, 0.2f).R("Chest", 10f).R("Head", 20f).R("Jaw", 0f), 60f)), (1f, DragonStand(0f, 1f)));
        var claw = ClipMaker.Keyed("Attack2", 1.2f, false, (0f, DragonStand(0f, 1f)),
            (0.35f, DragonStand(0.2f, 1f).R("Chest", -20f).R("LegFR", -90f, 0f, 20f)),
            (0.55f, DragonStand(0.3f, 1f).R("Chest", 8f).R("LegFR", -20f, 0f, -20f)), (1f, DragonStand(0f, 1f)));
        var sweep = ClipMaker.Keyed("Attack3", 1.4f, false, (0f, DragonStand(0f, 1f)),
            (0.3f, DragonStand(0f, 1f).R("Body", 0f, -30f).R("Tail1", 0f, 30f).R("Tail2", 0f, 30f)),
            (0.6f, DragonStand(0f, 1f).R("Body", 0f, 40f).R("Tail1", 0f, -45f).R("Tail2", 0f, -45f).R("Tail3", 0f, -30f)), (1f, DragonStand(0f, 1f)));
        var roar = ClipMaker.Keyed("Taunt", 2f, false, (0f, DragonStand(0f, 1f)),
            (0.3f, Neck(DragonStand(0f, 0f).R("Chest", -15f).R("Head", -20f).R("Jaw", 45f).R("Wing_L", 0f, -10f, -35f).R("Wing_R", 0f, 10f, 35f), -60f)),
            (0.8f, Neck(DragonStand(0.5f, 0f).R("Chest", -15f).R("Head", -20f).R("Jaw", 45f).R("Wing_L", 0f, -10f, -35f).R("Wing_R", 0f, 10f, 35f), -55f)), (1f, DragonStand(0f, 1f)));
        var fallen = DragonStand(0f, 0f).M("Body", 0f, -1.05f, 0f).R("Body", 0f, 0f, 70f).R("Wing_L", 0f, 0f, -60f).R("Wing_R", 0f, 0f, 10f)
            .R("LegFL", 0f, 0f, -30f).R("LegBL", 0f, 0f, -30f);
        Neck(fallen, 40f, 30f);
        return Set(
            ClipMaker.Cycle("Idle", 3f, 8, t => DragonStand(t, 1f)),
            ClipMaker.Stride(ClipMaker.Cycle("Walk", 1.6f, 12, t => DragonWalk(t, 20f)), 3.2f),
            ClipMaker.Stride(ClipMaker.Cycle("Run", 1f, 12, t => DragonWalk(t, 32f)), 4.5f),
            bite, claw, sweep, roar, Copy("Cast0", roar),
            ClipMaker.Keyed("Hit", 0.6f, false, (0f, DragonStand(0f, 1f)), (0.3f, Neck(DragonStand(0f, 1f).R("Chest", -12f).R("Head", -20f), -30f, 20f)), (1f, DragonStand(0f, 1f))),
            ClipMaker.Cycle("Stunned", 2f, 8, t => Neck(DragonStand(t, 0.5f).M("Body", 0f, -0.3f, 0f), 50f, 30f * Sin(t))),
            ClipMaker.Keyed("Death", 2f, false, (0f, DragonStand(0f, 1f)), (0.3f, Neck(DragonStand(0f, 0f).R("Jaw", 40f), -60f)), (0.7f, fallen), (1f, fallen)),
            ClipMaker.Keyed("Recover", 1.5f, false, (0f, fallen), (1f, DragonStand(0f, 1f))),
            ClipMaker.Keyed("Appear", 1.5f, false, (0f, Airborne(0f)), (1f, DragonStand(0f, 1f))),
            ClipMaker.Keyed("TakeOff", 1f, false, (0f, DragonStand(0f, 1f)), (0.3f, DragonStand(0f, 0f).M("Body", 0f, -0.3f, 0f).R("Wing_L", 0f, 0f, -60f).R("Wing_R", 0f, 0f, 60f)), (1f, Airborne(0f))),
            ClipMaker.Cycle("Fly", 0.9f, 8, Airborne),
            ClipMaker.Keyed("Land", 0.7f, false, (0f, Airborne(0f)), (0.7f, DragonStand(0f, 0f).M("Body", 0f, -0.2f, 0f)), (1f, DragonStand(0f, 1f))));
    }

    // ---- eight legs ----

    private static Pose SpiderLegs(Pose p, Func<int, int, (float Swing, float Lift, float Curl)> leg)
    {
        for (int i = 0; i < 4; i++)
        {
            foreach (int side in new[] { -1, 1 })
            {
                var (swing, lift, curl) = leg(i, side);
                string name = "Leg" + i + (side < 0 ? "L" : "R");
                p.R(name, 0f, -side * swing, side * lift).R(name + "_Lower", 0f, 0f, side * curl);
            }
        }
        return p;
    }

    /// <summary>Alternating fours: legs 0 and 2 of one side step with legs 1 and 3 of the other.</summary>
    private static Pose Scuttle(float t, float swing, float lift)
    {
        var p = P().M("Body", 0f, 0.01f * Sin(t * 2f), 0f).R("Abdomen", 3f * Sin(t * 2f));
        return SpiderLegs(p, (i, side) =>
        {
            float phase = ((i + (side < 0 ? 0 : 1)) & 1) == 0 ? t : t + 0.5f;
            return (swing * Sin(phase), lift * MathF.Max(0f, Cos(phase)), 0f);
        });
    }

    private static Pose Curled(float drop) => SpiderLegs(P().M("Body", 0f, -drop, 0f).R("Body", 0f, 0f, 180f), (_, _) => (0f, 30f, -70f));

    public static Dictionary<string, AnimationClip> Spider()
    {
        Pose Rear(float up, float fangs) => SpiderLegs(P().M("Body", 0f, 0.05f * up, -0.05f * up).R("Body", -25f * up).R("Jaw", fangs),
            (i, _) => i < 2 ? (10f * up, 50f * up, -20f * up) : (0f, 0f, 0f));
        Pose Lunge(float f) => SpiderLegs(P().M("Body", 0f, -0.05f * f, 0.2f * f).R("Body", 12f * f).R("Jaw", 20f * f), (i, _) => (i < 2 ? 20f * f : -15f * f, 0f, 0f));
        var strike = ClipMaker.Keyed("Attack1", 1f, false, (0f, P()), (0.35f, Rear(1f, 25f)), (0.5f, Lunge(1f)), (0.7f, Lunge(0.5f)), (1f, P()));
        ClipMaker.Forward(strike, (0f, 0f), (0.35f, 0f), (0.5f, 0.3f), (1f, 0.3f));
        var bite = ClipMaker.Keyed("Attack2", 0.8f, false, (0f, P()), (0.3f, P().M("Body", 0f, -0.08f, -0.05f).R("Jaw", 30f)), (0.5f, Lunge(0.8f)), (1f, P()));
        var threat = ClipMaker.Keyed("Taunt", 1.4f, false, (0f, P()), (0.3f, Rear(1.3f, 30f)), (0.8f, Rear(1.3f, 0f)), (1f, P()));
        return Set(
            ClipMaker.Cycle("Idle", 2.4f, 8, t => SpiderLegs(P().M("Body", 0f, 0.008f * Sin(t), 0f).R("Abdomen", 2f * Sin(t)), (i, side) => (2f * Sin(t + i * 0.2f), 0f, 0f))),
            ClipMaker.Stride(ClipMaker.Cycle("Walk", 0.8f, 12, t => Scuttle(t, 16f, 14f)), 1.2f),
            ClipMaker.Stride(ClipMaker.Cycle("Run", 0.45f, 12, t => Scuttle(t, 24f, 20f)), 1.9f),
            strike, bite, Copy("Attack3", strike), threat, Copy("Cast0", threat),
            ClipMaker.Keyed("Hit", 0.4f, false, (0f, P()), (0.3f, P().M("Body", 0f, 0.02f, -0.08f).R("Body", -12f)), (1f, P())),
            ClipMaker.Cycle("Stunned", 1.4f, 8, t => SpiderLegs(P().M("Body", 0f, -0.1f, 0f).R("Body", 0f, 0f, 6f * Sin(t)), (i, _) => (8f * Sin(t + i * 0.25f), 0f, -10f))),
            ClipMaker.Keyed("Death", 1.2f, false, (0f, P()), (0.3f, P().M("Body", 0f, 0.25f, 0f)), (0.6f, Curled(0.1f)), (1f, Curled(0.1f))),
            ClipMaker.Keyed("Recover", 1.1f, false, (0f, Curled(0.1f)), (1f, P())),
            ClipMaker.Keyed("Appear", 1f, false, (0f, P().M("Body", 0f, 1.2f, 0f)), (0.8f, P()), (1f, P())));
    }

    /// <summary>The bow tower's motions: the ballista's recoil rides on "Top", so the aimed "Pivot" is never keyed.</summary>
    public static Dictionary<string, AnimationClip> BowTower()
    {
        var shot = ClipMaker.Keyed("Attack1", 1f, false, (0f, P()), (0.3f, P().M("Top", 0f, -0.03f, 0f)), (0.5f, P().M("Top", 0f, 0.02f, 0f)), (1f, P()));
        var crumble = P().M("Top", 0.3f, -1.9f, 0.2f).R("Top", 25f, 0f, 35f);
        return Set(
            ClipMaker.Cycle("Idle", 4f, 4, t => P().M("Top", 0f, 0.005f * Sin(t), 0f)),
            shot, Copy("Cast0", shot),
            ClipMaker.Keyed("Hit", 0.4f, false, (0f, P()), (0.3f, P().R("Top", 0f, 0f, 3f)), (1f, P())),
            ClipMaker.Keyed("Death", 1.5f, false, (0f, P()), (0.6f, crumble), (1f, crumble)));
    }

    // ---- tower and trap ----

    public static Dictionary<string, AnimationClip> Tower()
    {
        var shot = ClipMaker.Keyed("Attack1", 1f, false, (0f, P()), (0.2f, P().M("Crystal", 0f, 0.2f, 0f)), (0.35f, P().M("Turret", 0f, 0f, -0.1f).M("Crystal", 0f, -0.05f, 0f)), (1f, P()));
        var crumble = P().M("Turret", 0.3f, -1.6f, 0.2f).R("Turret", 30f, 0f, 40f).M("Crystal", 0f, -0.4f, 0f);
        return Set(
            ClipMaker.Cycle("Idle", 4f, 8, t => P().R("Turret", 0f, 359f * t).M("Crystal", 0f, 0.1f * Sin(t * 2f), 0f).R("Crystal", 0f, -720f * t)),
            shot, Copy("Attack2", shot), Copy("Cast0", shot),
            ClipMaker.Keyed("Hit", 0.4f, false, (0f, P()), (0.3f, P().R("Turret", 0f, 0f, 5f)), (1f, P())),
            ClipMaker.Keyed("Death", 1.5f, false, (0f, P()), (0.6f, crumble), (1f, crumble)));
    }

    public static Dictionary<string, AnimationClip> Trap()
    {
        var strike = ClipMaker.Keyed("Attack1", 1f, false, (0f, P()), (0.15f, P().M("Spikes", 0f, 0.3f, 0f)), (0.6f, P().M("Spikes", 0f, 0.3f, 0f)), (1f, P()));
        return Set(
            ClipMaker.Cycle("Idle", 2f, 4, t => P().M("Spikes", 0f, 0.01f * Sin(t), 0f)),
            strike, Copy("Attack2", strike),
            ClipMaker.Keyed("Death", 1f, false, (0f, P()), (1f, P().M("Spikes", 0f, -0.05f, 0f))));
    }
}
