/*
 * Supplies the data the shared arena scene works from: the place it stands for, its music, its one
 * opponent kind, its quest and the map afterwards.
 */
namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>The act 4 arena of quest "Q4_05F".</summary>
public class A4F1Scene : FightingGameScene
{
    public override string SceneLocationId => "A4F1";

    public override string? AutoGameMusicName => "game_fighting_1";

    public override IReadOnlyList<(string Marker, Type Kind)> Opponents { get; } = [(ArenaLayouts.EnemyMarker, typeof(ExterminatorFightController))];

    public override IReadOnlyList<string> FightQuestIds { get; } = ["Q4_05F"];

    public override string ReturnLocationId => "A4BASE";
}
