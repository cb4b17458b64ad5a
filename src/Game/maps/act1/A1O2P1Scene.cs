using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The graveyard: its guardian rises after his cut-scene and the teleport home opens once the bomb is set; the
/// gravedigger's errand into the side tomb ends as soon as the hero is back here.
/// </summary>
public sealed class A1O2P1Scene : BossDungeonScene
{
    public const string TombQuest = "Q1_04S";
    public const int TombFinishTask = 3;

    public static readonly BossDungeon Graveyard = new("Q1_03P", 9, 11, "game_dark_1", "game_boss_battle2", "game_boss_battle3")
    {
        HubTeleport = KDConsts.QuestLocations.A1BASE,
        FinalFadeMusic = "game_ambush_1",
        MusicAfterFinal = "game_dark_1",
    };

    protected override BossDungeon Dungeon => Graveyard;

    protected override void CheckQuest() => TaskCatchUp.Report(this, TombQuest, TombFinishTask, KDConsts.QuestTaskCompletionTypes.AreaCleared);
}
