using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// A hub's quest-opening cut-scenes, "Cutscene1" on, one for each quest given: each finishes its quest's first task
/// through the object it switches on, so a hub opened again on that task plays it again. Each is a short sweep over
/// the square down to the hero, the first from the hub's start camera.
/// </summary>
public sealed class HubCutscenes
{
    public const float Length = 6f;

    private readonly PlayableDirector?[] directors;
    private readonly GameObject?[] done;

    public HubCutscenes(GameObject root, params string[] questIds)
    {
        directors = new PlayableDirector?[questIds.Length];
        done = new GameObject?[questIds.Length];
        for (int i = 0; i < questIds.Length; i++)
            directors[i] = StoryLookups.Cutscene(root, Name(i + 1));
        for (int i = 0; i < questIds.Length; i++)
            done[i] = TimelineTasks.Wire(root, questIds[i], 0, "Start", directors[i], Name(i + 1) + "Done");
    }

    /// <summary>The cut-scene of the <paramref name="number"/>th quest given, counted from 1 as the holders are named.</summary>
    public PlayableDirector? this[int number] => directors[number - 1];

    public void HideIdle() => IdleCutscenes.Hide(directors);

    /// <summary>Writes every sweep around where the hero stands now; <paramref name="more"/> adds to a numbered one before its end.</summary>
    public void Author(GameScene map, GameObject? startCamera, Action<int, CutsceneScript>? more = null)
    {
        var hero = map.heroController != null ? map.heroController.transform.position : Vector3.Zero;
        for (int i = 0; i < directors.Length; i++)
        {
            if (directors[i] is not { } director)
                continue;
            var script = CutsceneScript.On(director);
            bool first = i == 0;
            var camera = first ? startCamera : script.NewCamera();
            var from = first && startCamera != null ? startCamera.transform.position : hero + new Vector3(-6f, 6f, -8f);
            script.Camera(camera, 0f, Length, from, hero + new Vector3(0f, 3.5f, -5f), hero + Vector3.UnitY);
            more?.Invoke(i + 1, script);
            script.CompleteTask(done[i], Length);
        }
    }

    /// <summary>Plays the numbered cut-scene behind a fade after <paramref name="wait"/>.</summary>
    public void Play(GameScene map, int number, float wait, bool reviveAlly)
        => FadedCutscene.Start(map, wait, () => FadedCutscene.Play(map, this[number], reviveAlly, EnemyClearing.None));

    private static string Name(int number) => "Cutscene" + number;
}
