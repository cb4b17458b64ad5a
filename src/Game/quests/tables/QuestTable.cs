using Vantor.KeldraARPG1.Domain.Quests;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>The built-in table of the game's 60 quests; every call builds a fresh definition.</summary>
internal static class QuestTable
{
    /// <summary>Fills the quest's row; an id that is not in the table leaves the record with only its id.</summary>
    public static void Fill(QuestInfo quest)
    {
        var b = new QuestTableBuilder(quest);
        bool known = StoryQuestsAct0And1.TryBuild(b)
            || StoryQuestsAct2.TryBuild(b)
            || StoryQuestsAct3.TryBuild(b)
            || StoryQuestsAct4.TryBuild(b)
            || PatternQuests.TryBuild(b);
        if (known)
            b.Finish();
    }
}
