using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Domain.Chars;

namespace Vantor.KeldraARPG1.Common.Progression;

/// <summary>The experience the hero of the slot being played earns for a kill.</summary>
public static class KillExperience
{
    /// <summary>The enemy's experience to the hero, except on the prologue's map; true when the hero gained a level.</summary>
    public static bool EnemyKilled(Enemy enemy) => !SlotStore.IsTutorial && SlotStore.Current.Hero!.IncreaseCurrentXP(enemy.XPPerKill);
}
