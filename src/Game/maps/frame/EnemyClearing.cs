namespace Vantor.KeldraARPG1.Maps;

/// <summary>Which enemy regions go while the screen is black before a cut-scene.</summary>
public enum EnemyClearing
{
    None,

    /// <summary>Every region not spawned by code, so the boss's own regions stay.</summary>
    BeforeBoss,

    /// <summary>Every region.</summary>
    Everything,
}
