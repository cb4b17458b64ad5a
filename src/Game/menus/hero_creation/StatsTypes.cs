namespace Vantor.KeldraARPG1.Scenes;

/// <summary>The four attributes the creation points go to, in the order unspent points are handed out.</summary>
public enum StatsTypes
{
    Str = 0,
    Dex = 1,
    Int = 2,
    Con = 3,
}
