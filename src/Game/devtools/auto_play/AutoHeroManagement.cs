using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Scenes;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The bot in hero management, opened over a map from the actions panel: the attribute points are spent, spells
/// learned and better owned gear put on by the bot's rules (selling waits for a merchant), and the scene is left by
/// its Back button, so the map takes the hero back as it does after a player's visit.
/// </summary>
public static class AutoHeroManagement
{
    /// <summary>Whether a visit would change something: free attribute points, a spell to learn, or a better piece owned.</summary>
    public static bool IsDue(SaveSlotStatus slot, Hero hero)
        => hero.AvailableStatsPoints > 0 || AutoSpellRules.CanLearn(hero) || AutoGearRules.IsBetterOwned(slot, hero);

    public static IEnumerator Run(HeroManagementScene scene)
    {
        AutoPlay.Log.Log("SCENE", "Hero management");
        yield return null;
        if (scene.hero is { } hero && KDContext.Slot is { } slot)
        {
            AutoPlayRules.AutoIncreaseHeroesStats(hero);
            AutoPlay.Log.LogHeroStats(hero);
            AutoSpellRules.AutoLearnSpells(hero, AutoPlay.Log);
            AutoGearRules.WearBest(slot, hero, AutoPlay.Log);
        }
        yield return new WaitForSeconds(KDConsts.AUTOMODE_DELAY);
        scene.ButtonBackClicked();
    }
}
