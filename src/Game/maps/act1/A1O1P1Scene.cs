using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>The spiders' cave at the end of the first quest: the queen comes on after her cut-scene, and once she is dead the teleport leads home.</summary>
public sealed class A1O1P1Scene : BossDungeonScene
{
    public static readonly BossDungeon Cave = new("Q1_01P", 4, 5, "game_cave_1", "game_boss_battle1", "game_ambush_1")
    {
        HubTeleport = KDConsts.QuestLocations.A1BASE,
        FinalWait = 2f,
    };

    protected override BossDungeon Dungeon => Cave;
}
