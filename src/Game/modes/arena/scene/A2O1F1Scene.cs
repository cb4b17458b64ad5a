using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>
/// The act 2 yard, which holds three opponents, one for each of its quests; only the active quest's opponent
/// stands. Entered with any other quest it fights no one: it says so and goes back to the map.
/// </summary>
public class A2O1F1Scene : FightingGameScene
{
    public static readonly string[] QuestIds = ["Q2_04F", "Q2_05F", "Q2_06F"];

    public GameObject? Enemy1;
    public GameObject? Enemy2;
    public GameObject? Enemy3;

    public override string SceneLocationId => "A2O1F1";

    public override string? AutoGameMusicName => "game_fighting_1";

    public override IReadOnlyList<(string Marker, Type Kind)> Opponents { get; } = [("Enemy1", typeof(OrcHummerFightController)), ("Enemy2", typeof(ExterminatorFightController)), ("Enemy3", typeof(ShellFightController))];

    public override IReadOnlyList<string> FightQuestIds => QuestIds;

    public override string ReturnLocationId => "A2BASE";

    private bool hasQuestOpponent = true;

    protected override bool ExpectsOpponent => hasQuestOpponent;

    protected override void Awake()
    {
        KDContext.Initialize();
        string? questId = KDContext.ActiveQuest?.QuestId;
        Enemy1 ??= FindInactive("Enemy1");
        Enemy2 ??= FindInactive("Enemy2");
        Enemy3 ??= FindInactive("Enemy3");
        GameObject?[] enemies = [Enemy1, Enemy2, Enemy3];
        for (int i = 0; i < enemies.Length; i++)
        {
            if (enemies[i] != null)
                enemies[i]!.SetActive(questId == QuestIds[i]);
        }
        hasQuestOpponent = Array.IndexOf(QuestIds, questId) >= 0;
        if (!hasQuestOpponent)
            LogHelper.LogInfo("Arena " + SceneLocationId + " has no opponent for quest " + LogHelper.Quote(questId) + "; back to the map");
        base.Awake();
    }
}
