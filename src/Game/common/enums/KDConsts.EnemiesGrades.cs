namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Rank of an enemy.</summary>
    public enum EnemiesGrades
    {
        normal = 0,
        leader = 1,
        miniboss = 2,
        boss = 3,
    }
}
