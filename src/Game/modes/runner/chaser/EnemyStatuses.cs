namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>Where the chasing rider is: out of sight, closing in, showing the chase, or catching the fallen rider.</summary>
public enum EnemyStatuses
{
    _0_HiddenBehind = 0,
    _1_MovingToHide = 1,
    _2_MovingToChase = 2,
    _3_DisplayChase = 3,
    _4_Dead_Start = 4,
    _5_Dead_BehindPlayer = 5,
    _6_Dead_Stopped = 6,
}
