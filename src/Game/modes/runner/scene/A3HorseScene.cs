using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>Act 3's ride along the mountain road over the snowfields.</summary>
public class A3HorseScene : HorseGameScene
{
    public override string SceneLocationId => KDConsts.QuestLocations.A3H1;

    public override string SceneQuestId => KDConsts.Quests.Q3_09H;
}
