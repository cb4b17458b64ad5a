namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Where a pickable on the ground came from.</summary>
    public enum DropItemsSource
    {
        Breakable = 0,
        Treasure = 1,
        MonsterKill = 2,
        InventoryDrop = 3,
    }
}
