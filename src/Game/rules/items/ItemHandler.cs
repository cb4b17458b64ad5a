using Vantor.KeldraARPG1.Domain.Cards;

namespace Vantor.KeldraARPG1.Engine.Handlers;

/// <summary>What a consumable used from the inventory does to the character who drinks it.</summary>
public static class ItemHandler
{
    public enum ItemHandlerResults
    {
        None = 0,
        ItemUsed = 1,
        NotUsed = 2,
    }

    /// <summary>
    /// Restores a share of the maximum health, else of the maximum mana; a potion of either kind is refused
    /// while that pool is already full or has no room at all, so it is never drunk for nothing. An item with
    /// neither effect counts as used.
    /// </summary>
    public static ItemHandlerResults HandleItemEffects(IItemEffectTarget targetController, GameCardItem item)
    {
        var c = targetController.Char;
        if (item.IncreaseLifePointsPct > 0)
        {
            int max = c.GetMaxHealthPoints();
            if (IsFull(c.HPCurrent, max))
                return ItemHandlerResults.NotUsed;
            int amount = Share(item.IncreaseLifePointsPct, max);
            c.IncreaseCurrentHealthPoints(amount);
            targetController.CreateHealEffect(amount, true);
        }
        else if (item.IncreaseMagicPointsPct > 0)
        {
            int max = c.GetMaxMagicPoints();
            if (IsFull(c.MPCurrent, max))
                return ItemHandlerResults.NotUsed;
            int amount = Share(item.IncreaseMagicPointsPct, max);
            c.IncreaseCurrentMagicPoints(amount);
            targetController.CreateManaEffect(amount, true);
        }

        return ItemHandlerResults.ItemUsed;
    }

    private static bool IsFull(int current, int max) => max <= 0 || current * 100 / (float)max >= 100f;

    private static int Share(float pct, int max) => (int)MathF.Round(pct * max / 100f, MidpointRounding.ToEven);
}
