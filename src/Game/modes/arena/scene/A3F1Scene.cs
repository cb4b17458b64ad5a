/*
 * Tells FightingGameScene what to stage: one troll at the "Enemy" marker. The location, marker and
 * quest ids must match the "A3F1" entry in ArenaLayouts.
 */
namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>The act 3 arena of quest "Q3_04F".</summary>
public class A3F1Scene : FightingGameScene
{
    public override string SceneLocationId => "A3F1";

    public override string? AutoGameMusicName => "game_fighting_1";

    public override IReadOnlyList<(string Marker, Type Kind)> Opponents { get; } = [(ArenaLayouts.EnemyMarker, typeof(TrollFightController))];

    public override IReadOnlyList<string> FightQuestIds { get; } = ["Q3_04F"];

    public override string ReturnLocationId => "A3BASE";
}
