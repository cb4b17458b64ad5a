namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>The named objects that the story dungeons' and areas' scripts share: cut-scene anchors and the markers their cut-scenes switch on.</summary>
internal static class ScriptMarkers
{
    public const string CutsceneBoss = "CutsceneBoss";
    public const string CutsceneFinal = "CutsceneFinal";
    public const string BossDone = "CutsceneBossCompleteTrigger";
    public const string FinalDone = "CutsceneFinalCompleteTrigger";
    public const string FinalMidway = "CutsceneFinalCompleteTriggerMid";

    /// <summary>A boss cut-scene at the boss's place and a final cut-scene at the way out, each with its end marker.</summary>
    public static IReadOnlyList<MapMarker> BossAndFinal(MapSpot boss, MapSpot final, params string[] finalMarkers) =>
    [
        new MapMarker(CutsceneBoss, boss) { Children = [BossDone] },
        new MapMarker(CutsceneFinal, final) { Children = [FinalDone, .. finalMarkers] },
    ];

    /// <summary>A camera place above <paramref name="at"/> for a cut-scene's opening shot.</summary>
    public static MapMarker Camera(string name, MapSpot at, float height = 7f) => new(name, at) { Height = height };
}
