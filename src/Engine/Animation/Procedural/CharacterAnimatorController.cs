namespace Keldra.Engine.Animation.Procedural;

/// <summary>
/// The state machine of every character, humanoid or creature (states whose clip the set lacks are left out): locomotion by "Moving" and "MoveSpeed", attacks by "AttackTrigger" or
/// "AttackRangeTrigger" with "AttackOption", casts "Cast0".."Cast7" by "CastTrigger" with "CastOption", roll,
/// block, hit, stun, death and recovery, and the gestures of the non-player characters.
/// </summary>
public static class CharacterAnimatorController
{
    /// <summary>Above this "MoveSpeed" (a fraction of the run speed, or metres a second) a moving figure runs.</summary>
    public const float RunThreshold = 0.55f;

    public static AnimatorController Create(IReadOnlyDictionary<string, AnimationClip>? clips = null, string name = "Character")
    {
        clips ??= HumanoidClips.CreateAll();
        var c = new AnimatorController(name);
        CharacterParameters.AddTo(c);
        var kit = new ControllerKit(c, clips);

        var idle = kit.State("Idle")!;
        var walk = kit.State("Walk", speedParameter: "MoveSpeedFactor");
        var run = kit.State("Run", speedParameter: "MoveSpeedFactor");
        c.defaultState = idle;
        ControllerKit.OnBool(idle, walk, "Moving", true);
        ControllerKit.OnBool(walk, idle, "Moving", false);
        ControllerKit.OnBool(run, idle, "Moving", false);
        walk?.AddTransition(run!).AddCondition(AnimatorConditionMode.Greater, RunThreshold, "MoveSpeed").duration = 0.2f;
        run?.AddTransition(walk!).AddCondition(AnimatorConditionMode.Less, RunThreshold, "MoveSpeed").duration = 0.2f;

        var death = kit.State("Death");
        if (death is not null)
        {
            c.AddAnyStateTransition(death).AddCondition(AnimatorConditionMode.If, 0f, "DeathTrigger").duration = 0.1f;
            c.AddAnyStateTransition(death).AddCondition(AnimatorConditionMode.If, 0f, "Die").duration = 0.1f;
            var recover = kit.State("Recover");
            if (recover is not null)
            {
                death.AddTransition(recover).AddCondition(AnimatorConditionMode.If, 0f, "ReviveTrigger").duration = 0.1f;
                death.AddTransition(recover).AddCondition(AnimatorConditionMode.If, 0f, "RecoverTrigger").duration = 0.1f;
                recover.AddExitTransition(idle, 1f, 0.2f);
            }
        }

        for (int i = 0; i < 4; i++)
            kit.OnTrigger(kit.State("Attack" + (i + 1), speedParameter: "AttackSpeed"), "AttackTrigger", idle, "AttackOption", i);
        for (int i = 0; i < 3; i++)
            kit.OnTrigger(kit.State("AttackRange" + (i + 1), speedParameter: "AttackSpeed"), "AttackRangeTrigger", idle, "AttackOption", i);
        for (int i = 0; i < 8; i++)
            kit.OnTrigger(kit.State("Cast" + i, speedParameter: "CastSpeed"), "CastTrigger", idle, "CastOption", i);
        kit.OnTrigger(kit.State("Roll-Forward"), "RollTrigger", idle);
        kit.OnTrigger(kit.State("Hit"), "HitTrigger", idle);
        kit.OnTrigger(kit.State("Taunt"), "TauntTrigger", idle);
        kit.OnTrigger(kit.State("Appear"), "AppearTrigger", idle, fade: 0f);

        var stunned = kit.State("Stunned");
        if (stunned is not null)
        {
            c.AddAnyStateTransition(stunned).AddCondition(AnimatorConditionMode.If, 0f, "SpecialStateTrigger").duration = 0.1f;
            ControllerKit.OnBool(stunned, idle, "HasSpecialState", false, 0.2f);
        }
        AddFlight(c, kit, idle);
        var block = kit.State("Block");
        ControllerKit.OnBool(idle, block, "Blocking", true, 0.1f);
        ControllerKit.OnBool(block, idle, "Blocking", false, 0.1f);

        foreach (var (trigger, state) in new[]
                 {
                     ("LookAroundTrigger", "LookAround"), ("BoringTrigger", "Boring"), ("BowingTrigger", "Bowing"), ("Angry", "Angry"),
                     ("Cheer", "Cheer"), ("Bye", "Bye"), ("Thank", "Thank"), ("Wave", "Wave"),
                 })
        {
            var gesture = kit.State(state);
            if (gesture is null)
                continue;
            idle.AddTransition(gesture).AddCondition(AnimatorConditionMode.If, 0f, trigger).duration = 0.15f;
            gesture.AddExitTransition(idle, state == "Cheer" ? 3f : 1f, 0.2f);
        }

        var talk = kit.State("Talk");
        ControllerKit.OnBool(idle, talk, "IsTalking", true);
        ControllerKit.OnBool(talk, idle, "IsTalking", false);
        var cutscene = kit.State("IdleCutscene");
        ControllerKit.OnBool(idle, cutscene, "IsIdleCutscene", true);
        ControllerKit.OnBool(cutscene, idle, "IsIdleCutscene", false);
        var begging = kit.State("Begging");
        ControllerKit.OnBool(idle, begging, "IsBegging", true);
        ControllerKit.OnBool(begging, idle, "IsBegging", false);
        var flee = kit.State("Flee", speedParameter: "RunSpeed");
        var escape = kit.State("Escape", "Run", speedParameter: "RunSpeed");
        foreach (var from in new[] { idle, walk })
        {
            ControllerKit.OnBool(from, flee, "IsFleeing", true);
            ControllerKit.OnBool(from, escape, "IsRunning", true);
        }

        // The decorative figures pick one of six idles by "Option" and play it at "AnimSpeed".
        string[] options = ["Idle", "LookAround", "Boring", "Talk", "Cheer", "Sit"];
        for (int i = 0; i < options.Length; i++)
        {
            var option = kit.State("Option" + i, options[i], "AnimSpeed");
            if (option is null)
                continue;
            c.AddAnyStateTransition(option).AddCondition(AnimatorConditionMode.If, 0f, "ChangeAnim").AddCondition(AnimatorConditionMode.Equals, i, "Option").duration = 0.2f;
            option.AddExitTransition(option, 1f, 0.2f);
        }
        return c;
    }

    /// <summary>Take-off on "FlyTrigger" into a flying loop held while "IsFlying", and a landing back to idle.</summary>
    private static void AddFlight(AnimatorController c, ControllerKit kit, AnimatorState idle)
    {
        var fly = kit.State("Fly");
        if (fly is null)
            return;
        var takeOff = kit.State("TakeOff") ?? fly;
        var land = kit.State("Land");
        c.AddAnyStateTransition(takeOff).AddCondition(AnimatorConditionMode.If, 0f, "FlyTrigger").duration = 0.15f;
        if (!ReferenceEquals(takeOff, fly))
            takeOff.AddExitTransition(fly, 1f, 0.1f);
        ControllerKit.OnBool(fly, land ?? idle, "IsFlying", false, 0.15f);
        land?.AddExitTransition(idle, 1f, 0.15f);
    }
}
