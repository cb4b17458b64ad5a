namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>Which of the rider's two touch colliders reported: the horse's chest or its flanks.</summary>
public enum HorsePlayerColliderTypes
{
    Front = 0,
    Side = 1,
}
