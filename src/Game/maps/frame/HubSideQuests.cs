using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>A hub's side quests: a completed one's object goes, and the arena's quest stands offered until it is done.</summary>
public static class HubSideQuests
{
    public static void Check(GameScene map, string arenaQuest)
    {
        foreach (var quest in map.questControllers)
        {
            if (quest.QuestInfo == null || quest.QuestInfo.QuestType == KDConsts.QuestTypes.Primary)
                continue;
            if (quest.IsCompleted)
                map.SetActive(quest.gameObject, false);
            else if (quest.QuestId == arenaQuest)
                map.SetActive(quest.gameObject, true);
        }
    }
}
