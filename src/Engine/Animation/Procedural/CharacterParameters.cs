namespace Keldra.Engine.Animation.Procedural;

/// <summary>The animator parameter names the character code drives, as every generated controller defines them.</summary>
public static class CharacterParameters
{
    public static readonly string[] Floats = ["MoveSpeed", "MoveSpeedFactor", "AttackSpeed", "CastSpeed", "RunSpeed", "AnimSpeed", "BuffSpeed"];
    public static readonly string[] Ints = ["AttackOption", "CastOption", "Option"];

    public static readonly string[] Bools =
        ["Moving", "Stunned", "HasSpecialState", "IsIdleCutscene", "IsDead", "IsTalking", "IsFleeing", "IsRunning", "IsFlying", "IsBegging", "Blocking"];

    public static readonly string[] Triggers =
    [
        "AttackTrigger", "AttackRangeTrigger", "CastTrigger", "SpecialStateTrigger", "RollTrigger", "ReviveTrigger", "DeathTrigger",
        "RecoverTrigger", "HitTrigger", "TauntTrigger", "AppearTrigger", "FlyTrigger", "OpenTrigger", "LookAroundTrigger", "BoringTrigger",
        "BowingTrigger", "Angry", "Die", "Cheer", "Bye", "Thank", "ChangeAnim", "Wave",
    ];

    /// <summary>Floats that scale playback start at 1, everything else at 0 or false.</summary>
    public static void AddTo(AnimatorController controller)
    {
        foreach (string name in Floats)
        {
            var parameter = controller.AddParameter(name, AnimatorControllerParameterType.Float);
            if (name != "MoveSpeed")
                parameter.defaultFloat = 1f;
        }
        foreach (string name in Ints)
            controller.AddParameter(name, AnimatorControllerParameterType.Int);
        foreach (string name in Bools)
            controller.AddParameter(name, AnimatorControllerParameterType.Bool);
        foreach (string name in Triggers)
            controller.AddParameter(name, AnimatorControllerParameterType.Trigger);
    }
}
