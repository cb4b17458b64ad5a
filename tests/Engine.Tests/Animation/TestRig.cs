using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Core;

namespace Keldra.Engine.Tests.Animation;

/// <summary>
/// A small character state machine: Idle, Walk (bool "Moving"), Run (float "MoveSpeed" above 0.5 while moving),
/// Attack1/Attack2 by "AttackTrigger" and the integer "AttackOption", back to Idle at the end of the swing;
/// Death from any state by "DeathTrigger". Each clip turns the bone "Arm" about X to a value of its own.
/// </summary>
internal static class TestRig
{
    public static AnimationClip Clip(string name, float length, float armDegrees, bool loop = true)
    {
        var clip = new AnimationClip(name, length, loop);
        clip.SetCurve("Arm", new BoneKey(0f, new Vector3(armDegrees, 0f, 0f)), new BoneKey(length, new Vector3(armDegrees, 0f, 0f)));
        return clip;
    }

    public static AnimatorController Controller()
    {
        var c = new AnimatorController("Test");
        c.AddParameter("Moving", AnimatorControllerParameterType.Bool);
        c.AddParameter("MoveSpeed", AnimatorControllerParameterType.Float);
        c.AddParameter("AttackOption", AnimatorControllerParameterType.Int);
        c.AddParameter("AttackTrigger", AnimatorControllerParameterType.Trigger);
        c.AddParameter("DeathTrigger", AnimatorControllerParameterType.Trigger);
        c.AddParameter("AttackSpeed", AnimatorControllerParameterType.Float).defaultFloat = 1f;

        var idle = c.AddState("Idle", Clip("Idle", 2f, 0f));
        var walk = c.AddState("Walk", Clip("Walk", 1f, 10f));
        var run = c.AddState("Run", Clip("Run", 0.8f, 20f));
        var attack1 = c.AddState("Attack1", Clip("Attack1", 0.5f, 30f, loop: false));
        var attack2 = c.AddState("Attack2", Clip("Attack2", 0.6f, 40f, loop: false));
        var death = c.AddState("Death", Clip("Death", 1f, 50f, loop: false));
        attack1.speedParameter = attack2.speedParameter = "AttackSpeed";
        attack1.speedParameterActive = attack2.speedParameterActive = true;

        idle.AddTransition(walk).duration = 0f;
        idle.transitions[0].AddCondition(AnimatorConditionMode.If, 0f, "Moving");
        walk.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, 0f, "Moving").duration = 0f;
        walk.AddTransition(run).AddCondition(AnimatorConditionMode.Greater, 0.5f, "MoveSpeed").duration = 0f;
        run.AddTransition(walk).AddCondition(AnimatorConditionMode.Less, 0.5f, "MoveSpeed").duration = 0f;
        run.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, 0f, "Moving").duration = 0f;

        var toAttack1 = c.AddAnyStateTransition(attack1)
            .AddCondition(AnimatorConditionMode.If, 0f, "AttackTrigger")
            .AddCondition(AnimatorConditionMode.Equals, 0f, "AttackOption");
        var toAttack2 = c.AddAnyStateTransition(attack2)
            .AddCondition(AnimatorConditionMode.If, 0f, "AttackTrigger")
            .AddCondition(AnimatorConditionMode.Equals, 1f, "AttackOption");
        toAttack1.duration = toAttack2.duration = 0f;
        toAttack1.canTransitionToSelf = toAttack2.canTransitionToSelf = true;
        c.AddAnyStateTransition(death).AddCondition(AnimatorConditionMode.If, 0f, "DeathTrigger").duration = 0f;
        attack1.AddExitTransition(idle, 1f, 0f);
        attack2.AddExitTransition(idle, 1f, 0f);
        return c;
    }

    /// <summary>An object "Figure" with the bone "Body/Arm" and an animator playing <paramref name="controller"/>.</summary>
    public static Animator Figure(RuntimeAnimatorController controller, string name = "Figure")
    {
        var root = new GameObject(name);
        var body = new GameObject("Body");
        body.transform.SetParent(root.transform, false);
        var arm = new GameObject("Arm");
        arm.transform.SetParent(body.transform, false);
        arm.transform.localPosition = new Vector3(0.3f, 1.4f, 0f);
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    public static Transform Arm(Animator animator) => animator.transform.Find("Body/Arm")!;

    /// <summary>The arm's turn about X in degrees, -180..180.</summary>
    public static float ArmDegrees(Animator animator)
    {
        float x = Arm(animator).localEulerAngles.X;
        return x > 180f ? x - 360f : x;
    }
}
