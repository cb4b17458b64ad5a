using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// With <see cref="Variable"/> set to an act-5 level's quest id ("Q5_01T") the development slot is a level-30
/// hero playing that level, so "A5P1" opened from the command line generates its dungeon.
/// </summary>
public static class Act5Stage
{
    public const string Variable = "KELDRA_ACT5_STAGE";
    public const int HeroLevel = 30;

    public static void BeginIfAsked()
    {
        string? questId = Environment.GetEnvironmentVariable(Variable)?.Trim();
        if (string.IsNullOrEmpty(questId) || QuestsHelper.GetAct5QuestById(questId) is not { } level)
            return;
        var hero = KDContext.Slot!.Hero!;
        hero.CharLevel = HeroLevel;
        hero.InitStats();
        hero.InitForNewGame();
        KDContext.BeginAct5Quest(level);
    }
}
