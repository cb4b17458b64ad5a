using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// With <see cref="Act5Stage.Variable"/> set to <see cref="Value"/> the play-test bot starts from a saved game at the
/// moment before the story ends: a warrior who has played the primary quests of acts 1 to 4 (their rewards paid,
/// his points spent), stands in the meadow at the last task of act 4's last quest, at the level of that place's
/// weakest monsters, in the best merchant gear of his level with potions in his bag and his knight beside him.
/// From there the bot plays the last cut-scene, the closing and act 5 as a player would.
/// </summary>
public static class Act4EndStage
{
    public const string Value = "ending";
    public const string QuestId = "Q4_04P";
    public const string TaskName = "DialogueFinal";
    public const string Place = KDConsts.QuestLocations.A4O4P1_FINAL;

    public static bool IsAsked => string.Equals(Environment.GetEnvironmentVariable(Act5Stage.Variable)?.Trim(), Value, StringComparison.OrdinalIgnoreCase);

    /// <summary>The level a player has in the meadow: that of the place's weakest monsters.</summary>
    public static int HeroLevel => QuestsHelper.GetLocationById(Place)!.MonsterMinAreaLevel;

    /// <summary>
    /// Saves the staged game in the current data folder and leaves the context without a slot; does nothing when
    /// the folder already has a slot.
    /// </summary>
    public static bool SaveSlotIfNone()
    {
        if (Act5Stage.NewWarriorIfNoSlot() is not { } hero)
            return false;
        int lastTask = QuestsHelper.GetQuestInfo(QuestId).Tasks.Single(t => t.TaskCode == TaskName).Id;
        if (!StoryStage.PlayStoryUpTo(QuestId, lastTask))
            throw new InvalidOperationException("The story ended before " + QuestId + "/" + TaskName);
        AutoPlayRules.AutoIncreaseHeroesStats(hero);
        AutoSpellRules.AutoLearnSpells(hero, AutoPlay.Log);
        StoryStage.RaiseTo(hero, HeroLevel);
        hero.InitForNewGame();
        var slot = KDContext.Slot!;
        Act5Stage.Outfit(slot, hero, slot.PlayerGold);
        slot.LocationId = Place;
        Act5Stage.SaveAndLeave(KDConsts.SlotSaveTypes.TaskCompleted, TimeSpan.FromHours(20));
        return true;
    }
}
