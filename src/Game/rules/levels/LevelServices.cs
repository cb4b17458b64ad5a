namespace Vantor.KeldraARPG1.Engine;

/// <summary>The slot that the level rules and the enemy table read; the game context plugs the current slot in.</summary>
public static class LevelServices
{
    public static ILevelSlotView Slot { get; set; } = new NoLevelSlotView();

    public static void Reset() => Slot = new NoLevelSlotView();
}
