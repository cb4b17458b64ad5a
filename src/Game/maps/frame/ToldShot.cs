using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>A shot over a place while the cut-scene task's lines are told, the hero turning towards it.</summary>
public static class ToldShot
{
    public const float FirstLineAfter = 0.6f;

    /// <summary>The shortest told shot that still holds one line's time.</summary>
    public const float OneLineLength = FirstLineAfter + CutsceneScript.LineLength + CutsceneScript.AfterLines;

    /// <summary>Writes the shot over <paramref name="place"/> from <paramref name="start"/>, lasting <paramref name="minLength"/> at least; the time its lines are over.</summary>
    public static float Over(GameScene map, CutsceneScript script, Vector3 place, float start, float minLength)
    {
        float end = Math.Max(start + minLength, script.Lines(KDContext.CutsceneDialogueTask?.Info?.Lines, start + FirstLineAfter, heldLines: 0));
        script.CameraDown(place, start, end, ((int)start).ToString()).Turn(map.heroController?.gameObject, start, place);
        return end;
    }

    /// <summary>A cut-scene written afresh as one told shot over <paramref name="place"/>, which switches <paramref name="done"/> on once its lines are told.</summary>
    public static float Author(GameScene map, PlayableDirector director, Vector3 place, GameObject? done, float minLength)
    {
        var script = CutsceneScript.On(director);
        float end = Over(map, script, place, 0f, minLength);
        script.Signal(done, end);
        return end;
    }
}
