using Vantor.KeldraARPG1.Domain.Status;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// Whether the fallen hero is revived for Ithrals, as a careful player spends them: in a fight no scroll can leave
/// (a boss, whose wounds a revival keeps while loading the save would heal them), whenever the price is there;
/// elsewhere only while the Ithrals would still pay a revival at the boss afterwards.
/// </summary>
public static class AutoRevive
{
    public static bool IsWorth(SaveSlotStatus? slot, int price, bool bossFight)
        => slot != null && slot.PlayerIthrals >= price && (bossFight || slot.PlayerIthrals >= 2 * price);
}
