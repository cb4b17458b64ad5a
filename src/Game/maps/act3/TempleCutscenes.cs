using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>The act 3 temples' cut-scenes: the camera comes down over a hall while the task's lines are told, and the end marker is switched on when they are over.</summary>
public static class TempleCutscenes
{
    public const float LineLength = 2.6f;

    /// <summary>Writes the cut-scene on its holder around <paramref name="hall"/>; the time its marker comes on.</summary>
    public static float Author(GameScene map, PlayableDirector director, Vector3 hall, GameObject? done)
    {
        var script = CutsceneScript.On(director);
        int lines = KDContext.CutsceneDialogueTask?.Info?.Lines.Count ?? 0;
        for (int i = 0; i < lines; i++)
            script.Line(i, 0.6f + i * LineLength, LineLength - 0.2f);
        float end = 0.6f + Math.Max(1, lines) * LineLength + 0.4f;
        var camera = new GameObject(director.gameObject.name + "Camera");
        camera.transform.SetParent(director.transform, false);
        camera.SetActive(false);
        script.Camera(camera, 0f, end, hall + new Vector3(-8f, 8f, -8f), hall + new Vector3(-4f, 3.5f, -5f), hall + Vector3.UnitY);
        if (map.heroController != null)
        {
            var hero = map.heroController.gameObject;
            var at = hero.transform.position;
            script.Move(hero, 0f, 0.5f, at, at, new Vector3(hall.X, at.Y, hall.Z));
        }
        script.Signal(done, end);
        return end;
    }
}
