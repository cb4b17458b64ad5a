/*
 * Builds the arena fighter's animator controller from clips computed in code. Create declares the
 * parameters, adds the states and links them: OnBool joins idle, walking and block through flags
 * that hold a state, and OnTrigger lets punches, hits, knock-out and victory start from any state.
 * Most poses are variations of Guard, so movements begin and end near the same stance. The
 * parameter names are the contract with the code that drives a fighter.
 */
using Keldra.Engine.Animation;
using Keldra.Engine.Animation.Procedural;
using B = Keldra.Engine.Rendering.Figures.HumanoidBones;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>
/// The fist-fighter's state machine on the humanoid rig: a boxing guard, walking forward and back, the held
/// block, the three punches chosen by "AttackOption" and played at "AttackSpeed", the hit reactions, the
/// knock-out and the victory cheer. The punches' clips are named as the lock times expect.
/// </summary>
public static class FighterAnimator
{
    private static AnimatorController? shared;

    /// <summary>
    /// Created at first use and then handed to every caller, so a change made to the returned
    /// controller affects all its users.
    /// </summary>
    public static AnimatorController Shared => shared ??= Create();

    private static Pose P() => new();

    /// <summary>
    /// The phase counts whole cycles, not radians: 0.25 gives 1, 0.5 gives 0 and 0.75 gives -1.
    /// </summary>
    private static float Sin(float phase) => MathF.Sin(phase * 2f * MathF.PI);

    /// <summary>
    /// Returns a new pose at each call, so the clips can alter it freely. They restate the full
    /// value for a bone, guard angle included, so a change here has to be carried into those
    /// numbers too.
    /// </summary>
    private static Pose Guard() => P().M(B.Hips, 0f, -0.04f, 0f).R(B.Spine, 8f).R(B.Chest, 0f, -12f)
        .Both(B.UpperLegL, B.UpperLegR, -12f, 0f, 6f).Both(B.LowerLegL, B.LowerLegR, 18f)
        .R(B.UpperArmL, -55f, 20f, -12f).R(B.LowerArmL, -115f).R(B.UpperArmR, -45f, -20f, 12f).R(B.LowerArmR, -125f);

    /// <summary>
    /// The hips move between -0.055 and -0.025 around the guard's -0.04, which reads as breathing.
    /// </summary>
    private static AnimationClip Idle() => ClipMaker.Cycle("Idle", 1.2f, 8, t => Guard().M(B.Hips, 0f, -0.04f - 0.015f * Sin(t), 0f).R(B.Head, 4f * Sin(t)));

    private static AnimationClip Step(string name, float direction) => ClipMaker.Cycle(name, 0.8f, 10, t =>
    {
        // The direction's sign swaps the legs, so one formula serves both walks. At a quarter of
        // the forward cycle s is 1: the left thigh is at -30 and its knee at 32, the right at 6
        // and 18. The hips use the absolute sine and so rise twice per cycle, once for each step.
        float s = Sin(t) * direction;
        return Guard().M(B.Hips, 0f, -0.05f + 0.015f * MathF.Abs(Sin(t)), 0f)
            .R(B.UpperLegL, -12f - 18f * s, 0f, 6f).R(B.UpperLegR, -12f + 18f * s, 0f, -6f)
            .R(B.LowerLegL, 18f + 14f * MathF.Max(0f, s)).R(B.LowerLegR, 18f + 14f * MathF.Max(0f, -s));
    });

    /// <summary>A straight punch of one arm: wind up, full reach at 40% of the clip, back to the guard.</summary>
    private static AnimationClip Punch(string name, bool right, float twist, float lift)
    {
        var wind = right ? Guard().R(B.Chest, 0f, -22f).R(B.UpperArmR, -40f, -25f, 18f).R(B.LowerArmR, -135f)
            : Guard().R(B.Chest, 0f, 4f).R(B.UpperArmL, -50f, 25f, -18f).R(B.LowerArmL, -125f);
        // The twist is negated for the left arm so that the chest turns the other way. Lift acts
        // on the right arm alone: 22 puts the upper arm at -110 and the forearm at -17.2.
        var reach = right
            ? Guard().M(B.Hips, 0f, -0.06f, 0.08f).R(B.Spine, 12f).R(B.Chest, 0f, twist).R(B.UpperArmR, -88f - lift, 8f, 0f).R(B.LowerArmR, -4f - lift * 0.6f)
            : Guard().M(B.Hips, 0f, -0.05f, 0.06f).R(B.Spine, 10f).R(B.Chest, 0f, -twist).R(B.UpperArmL, -88f, -8f, 0f).R(B.LowerArmL, -4f);
        // Key times are fractions of the clip. The repeated reach holds the arm out from 0.4 to
        // 0.6 before it returns.
        return ClipMaker.Keyed(name, 0.6f, false, (0f, Guard()), (0.15f, wind), (0.4f, reach), (0.6f, reach), (1f, Guard()));
    }

    private static AnimationClip Reaction(string name, float strength)
    {
        // Strength scales the recoil: the head goes back 22 at 1 and 6.6 at 0.3.
        var struck = Guard().M(B.Hips, 0f, -0.05f, -0.08f * strength).R(B.Spine, -14f * strength).R(B.Chest, -10f * strength, 8f).R(B.Head, -22f * strength);
        return ClipMaker.Keyed(name, 0.4f, false, (0f, Guard()), (0.3f, struck), (1f, Guard()));
    }

    private static AnimationClip Block()
    {
        // The same pose at both ends keeps the cover still for as long as the block is held.
        var cover = Guard().R(B.Spine, 14f).R(B.Head, 14f).R(B.UpperArmL, -80f, 30f, -6f).R(B.LowerArmL, -140f).R(B.UpperArmR, -80f, -30f, 6f).R(B.LowerArmR, -140f);
        return ClipMaker.Keyed("Block", 0.5f, true, (0f, cover), (1f, cover));
    }

    private static AnimatorController Create()
    {
        var c = new AnimatorController("Fighter");
        foreach (string name in new[] { "BlockingH", "MovingF", "MovingB" })
            c.AddParameter(name, AnimatorControllerParameterType.Bool);
        c.AddParameter("AttackSpeed", AnimatorControllerParameterType.Float);
        c.AddParameter("AttackOption", AnimatorControllerParameterType.Int);
        foreach (string name in new[] { "AttackTrigger", "HitBlockTrigger", "HitTopHTrigger", "HitTopLTrigger", "DeathTrigger", "WinTrigger" })
            c.AddParameter(name, AnimatorControllerParameterType.Trigger);

        var idle = c.AddState("Idle", Idle());
        c.defaultState = idle;
        var forward = c.AddState("MoveF", Step("MoveF", 1f));
        var backward = c.AddState("MoveB", Step("MoveB", -1f));
        var block = c.AddState("BlockH", Block());
        OnBool(idle, forward, "MovingF", true);
        OnBool(forward, idle, "MovingF", false);
        OnBool(idle, backward, "MovingB", true);
        OnBool(backward, idle, "MovingB", false);
        OnBool(forward, backward, "MovingB", true);
        OnBool(backward, forward, "MovingF", true);
        foreach (var from in new[] { idle, forward, backward })
            OnBool(from, block, "BlockingH", true);
        // Block leads back to idle alone; a fighter whose walking flag is still set goes on from
        // there into the walk.
        OnBool(block, idle, "BlockingH", false);

        var punches = new[] { Punch("PunchL", false, 18f, 0f), Punch("PunchH", true, 34f, 0f), Punch("PunchX", true, 45f, 22f) };
        for (int i = 0; i < punches.Length; i++)
        {
            var state = c.AddState(punches[i].name, punches[i]);
            state.speedParameter = "AttackSpeed";
            state.speedParameterActive = true;
            // Options count from 1, since OnTrigger takes 0 as no option: 1 is PunchL, 2 PunchH
            // and 3 PunchX.
            OnTrigger(c, state, "AttackTrigger", idle, i + 1);
        }
        OnTrigger(c, c.AddState("HitTopL", Reaction("HitTopL", 0.6f)), "HitTopLTrigger", idle);
        OnTrigger(c, c.AddState("HitTopH", Reaction("HitTopH", 1f)), "HitTopHTrigger", idle);
        OnTrigger(c, c.AddState("HitBlock", Reaction("HitBlock", 0.3f)), "HitBlockTrigger", idle);
        // Death and Win get no way back to idle, so they last until another trigger fires.
        OnTrigger(c, c.AddState("Death", HumanoidClips.Create("Death")), "DeathTrigger", null);
        OnTrigger(c, c.AddState("Win", HumanoidClips.Create("Cheer")), "WinTrigger", null);
        return c;
    }

    private static void OnBool(AnimatorState from, AnimatorState to, string parameter, bool value)
        => from.AddTransition(to).AddCondition(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0f, parameter).duration = 0.1f;

    private static void OnTrigger(AnimatorController c, AnimatorState state, string trigger, AnimatorState? back, int option = 0)
    {
        var transition = c.AddAnyStateTransition(state).AddCondition(AnimatorConditionMode.If, 0f, trigger);
        if (option > 0)
            transition.AddCondition(AnimatorConditionMode.Equals, option, "AttackOption");
        transition.duration = 0.06f;
        // Lets the same trigger restart a state that is already playing, such as a second hit
        // during the first reaction.
        transition.canTransitionToSelf = true;
        // The exit comes at the end of the clip, with a short blend into the given state.
        if (back != null)
            state.AddExitTransition(back, 1f, 0.1f);
    }
}
