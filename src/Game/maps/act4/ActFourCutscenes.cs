using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>How act 4's cut-scenes are written: told shots over a place that last a short while even with no lines to tell.</summary>
public static class ActFourCutscenes
{
    public const float MinLength = 3f;

    /// <summary>Writes the shot over <paramref name="place"/> from <paramref name="start"/>; the time its lines are over.</summary>
    public static float Shot(GameScene map, CutsceneScript script, Vector3 place, float start = 0f) =>
        ToldShot.Over(map, script, place, start, MinLength);

    /// <summary>A cut-scene written afresh over its holder's place, which switches <paramref name="done"/> on once its lines are told.</summary>
    public static float Author(GameScene map, PlayableDirector director, GameObject? done) =>
        ToldShot.Author(map, director, director.transform.position, done, MinLength);
}
