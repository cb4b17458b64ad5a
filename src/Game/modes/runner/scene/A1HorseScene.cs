using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>Act 1's ride along the farmland road between fields and fences.</summary>
public class A1HorseScene : HorseGameScene
{
    public override string SceneLocationId => KDConsts.QuestLocations.A1H1;

    public override string SceneQuestId => KDConsts.Quests.Q1_08H;
}
