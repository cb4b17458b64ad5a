namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>The ring behind the act 1 camp, where quest "Q1_06F" is fought.</summary>
public class A1O3F1Scene : FightingGameScene
{
    public override string SceneLocationId => "A1O3F1";

    public override string? AutoGameMusicName => "game_fighting_1";

    public override IReadOnlyList<(string Marker, Type Kind)> Opponents { get; } = [(ArenaLayouts.EnemyMarker, typeof(BarbarianBrogrerFightController))];

    public override IReadOnlyList<string> FightQuestIds { get; } = ["Q1_06F"];

    public override string ReturnLocationId => "A1O3";
}
