using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>How act 4's cut-scenes are written: the camera comes down over a place while the cut-scene task's lines are told, the hero turning towards it.</summary>
public static class ActFourCutscenes
{
    public const float LineLength = 2.6f;
    public const float MinLength = 3f;

    /// <summary>Writes the shot over <paramref name="place"/> from <paramref name="start"/>; the time its lines are over.</summary>
    public static float Shot(GameScene map, CutsceneScript script, Vector3 place, float start = 0f)
    {
        int lines = KDContext.CutsceneDialogueTask?.Info?.Lines.Count ?? 0;
        float first = start + 0.6f;
        for (int i = 0; i < lines; i++)
            script.Line(i, first + i * LineLength, LineLength - 0.2f);
        float end = Math.Max(start + MinLength, first + lines * LineLength + 0.4f);
        var camera = new GameObject(script.Director.gameObject.name + "Camera" + (int)start);
        camera.transform.SetParent(script.Director.transform, false);
        camera.SetActive(false);
        script.Camera(camera, start, end, place + new Vector3(-8f, 8f, -8f), place + new Vector3(-4f, 3.5f, -5f), place + Vector3.UnitY);
        if (map.heroController != null)
        {
            var hero = map.heroController.gameObject;
            var at = hero.transform.position;
            script.Move(hero, start, start + 0.5f, at, at, new Vector3(place.X, at.Y, place.Z));
        }
        return end;
    }

    /// <summary>A cut-scene written afresh over its holder's place, which switches <paramref name="done"/> on once its lines are told.</summary>
    public static float Author(GameScene map, PlayableDirector director, GameObject? done)
    {
        var script = CutsceneScript.On(director);
        float end = Shot(map, script, director.transform.position);
        script.Signal(done, end);
        return end;
    }
}
