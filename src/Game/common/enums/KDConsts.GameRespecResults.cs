namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Choice made in the respec window.</summary>
    public enum GameRespecResults
    {
        None = 0,
        Stats = 1,
        Skills = 2,
        StatsAndSkills = 3,
    }
}
