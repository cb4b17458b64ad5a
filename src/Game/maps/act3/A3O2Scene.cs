namespace Vantor.KeldraARPG1.Maps;

/// <summary>The steppe east of the town: the cyclops before the fort, and the end of the nomad's errand on the way back from the cellar.</summary>
public sealed class A3O2Scene : MiniBossAreaScene
{
    public static readonly MiniBossArea Fort = new("Q3_02P", "EnterFort1", "EnterFort2", "game_outdoor_general2", "game_battle1", FinishesCellarQuest: true);

    protected override MiniBossArea Area => Fort;
}
