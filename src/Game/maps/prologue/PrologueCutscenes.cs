using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The prologue's two cut-scenes. The opening one sweeps from the start camera down to the hero in the yard and
/// ends in the mother's wake-up talk. The last one brings the cult's leader and his aides up the road to the
/// house, where the father begs at the door; the lines of the wood's return play as subtitles, the map's music
/// stops, the cult's theme rises, and the end hands over to hero creation.
/// </summary>
public static class PrologueCutscenes
{
    public const float OpeningLength = 6f;
    public const float MusicStopAt = 0.5f;
    public const float CultMusicAt = 4.5f;
    public const float ArrivalLength = 5f;
    public const float FirstLineAt = 5.5f;
    public const float LineLength = 3.5f;
    public const int FinalLines = 7;
    public const float LeaderStopsShort = 2.6f;

    /// <summary>Everyone the last cut-scene moves or films.</summary>
    public sealed record FinalCast(GameObject? Leader, GameObject? Aide1, GameObject? Aide2, GameObject? Father, GameObject? Mother, GameObject? Hero);

    public static float FinalLength => FirstLineAt + FinalLines * LineLength + 0.5f;

    public static void Opening(PlayableDirector director, GameObject? startCamera, Vector3 hero, GameObject? taskDone)
    {
        var from = startCamera != null ? startCamera.transform.position : hero + new Vector3(8f, 9f, -14f);
        var script = CutsceneScript.On(director);
        script.Camera(startCamera ?? script.NewCamera("Sweep"), 0f, OpeningLength, from, hero + new Vector3(1.5f, 3.2f, -5f), hero + Vector3.UnitY)
            .CompleteTask(taskDone, OpeningLength);
    }

    public static void Final(PlayableDirector director, FinalCast cast, GameObject? musicStop, GameObject? music, GameObject? end)
    {
        var door = cast.Father != null ? cast.Father.transform.position : director.transform.position;
        var road = cast.Leader != null ? cast.Leader.transform.position : door + new Vector3(4f, 0f, -11f);
        var towardsRoad = Flat(road - door);
        var stand = door + towardsRoad * LeaderStopsShort;
        var side = Vector3.Cross(Vector3.UnitY, towardsRoad);
        var middle = (door + stand) * 0.5f;
        var script = CutsceneScript.On(director)
            .Signal(musicStop, MusicStopAt)
            .OwnCamera(0f, ArrivalLength, door + towardsRoad * 9f + side * 6f + new Vector3(0f, 4.5f, 0f),
                door + towardsRoad * 7f + side * 4.5f + new Vector3(0f, 3f, 0f), (road + stand) * 0.5f + Vector3.UnitY, "Road")
            .Move(cast.Leader, 0f, ArrivalLength, road, stand, door)
            .Signal(music, CultMusicAt)
            .OwnCamera(ArrivalLength, FinalLength, middle + towardsRoad * 1.5f - side * 8.5f + new Vector3(0f, 3.4f, 0f),
                middle + towardsRoad * 1f - side * 7.5f + new Vector3(0f, 2.8f, 0f), middle + towardsRoad * 0.6f + Vector3.UnitY * 1.1f, "Door")
            .Move(cast.Father, 0f, 0.1f, door, door, stand);
        Follow(script, cast.Aide1, road, stand, door, side, -1f);
        Follow(script, cast.Aide2, road, stand, door, side, 1f);
        for (int i = 0; i < FinalLines; i++)
            script.Line(i, FirstLineAt + i * LineLength, LineLength - 0.2f);
        script.Animate(cast.Father, FirstLineAt, "IsTalking", true).Animate(cast.Leader, FirstLineAt + LineLength, "IsTalking", true)
            .Animate(cast.Leader, FirstLineAt + 2f * LineLength, "IsTalking", false)
            .Signal(end, FinalLength);
    }

    /// <summary>An aide keeps a step behind the leader and off to one side.</summary>
    private static void Follow(CutsceneScript script, GameObject? aide, Vector3 road, Vector3 stand, Vector3 door, Vector3 side, float sign)
    {
        if (aide == null)
            return;
        var offset = aide.transform.position - road;
        var behind = Flat(road - door) * 1.6f + side * (sign * 1.4f);
        script.Move(aide, 0.3f, ArrivalLength + 0.3f, road + offset, stand + behind, door);
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(v);
    }
}
