using Vantor.KeldraARPG1.Common.Progression;
using Vantor.KeldraARPG1.Domain.Chars;

namespace Vantor.KeldraARPG1.Common;

/// <summary>A new slot, the hero of the creation screen and the start of act 1.</summary>
public static partial class KDContext
{
    /// <summary>A new slot becomes the one played; a slot that plays the prologue is saved at once.</summary>
    public static void CreateNewGameSlot(bool playTutorial)
    {
        Slot = NewGame.CreateNewGameSlot(playTutorial);
        if (playTutorial)
            SaveCurrentSlot(KDConsts.SlotSaveTypes.NewSlot, 0);
    }

    public static Hero CreateNewHero() => NewGame.CreateNewHero();

    public static void InitNewHeroClass(Hero hero, bool warrior, bool ranger, bool mage) => NewGame.InitNewHeroClass(hero, warrior, ranger, mage);

    public static string GetRandomHeroName() => NewGame.GetRandomHeroName();

    /// <summary>The hero is confirmed: the slot becomes the start of act 1 and is saved for the act selection.</summary>
    public static void TutorialCompleted(Hero hero, int gameDifficulty) => NewGame.TutorialCompleted(hero, gameDifficulty);
}
