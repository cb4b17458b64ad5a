namespace Vantor.KeldraARPG1.Maps;

/// <summary>The jungle west of the town: the minotaur before the jungle temple's steps.</summary>
public sealed class A3O3Scene : MiniBossAreaScene
{
    public static readonly MiniBossArea Jungle = new("Q3_03P", "EnterTemple3A", "EnterTemple3B", "game_journey", "game_battle2", FinishesCellarQuest: false);

    protected override MiniBossArea Area => Jungle;
}
