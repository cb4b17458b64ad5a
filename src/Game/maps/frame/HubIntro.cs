using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// A hub's intro card at the start of its act: the card over the map with the pause blocked, its text fading out,
/// then the first cut-scene from the start camera and the hub's music.
/// </summary>
public sealed record HubIntro(GameObject? Canvas, Text? Text, GameObject? StartCamera, PlayableDirector? Cutscene, string Music,
    float HoldTime = 3.5f, float FadeTime = 1.5f, float AfterFade = 1.5f)
{
    public const float FirstLineAt = 0.5f;

    /// <summary>At the act's first task the intro plays; otherwise the card goes, input comes back and the music plays.</summary>
    public void Start(GameScene map, bool playIntro)
    {
        MusicTracks.Prepare(Music);
        if (!playIntro)
        {
            if (Canvas != null)
                Canvas.SetActive(false);
            map.EnableUserIteraction(true);
            map.SetCurrentMusic(Music, false);
            return;
        }
        if (Canvas != null)
            Canvas.SetActive(true);
        map.EnableUserIteraction(false);
        map.StartCoroutine(Run(map));
    }

    /// <summary>
    /// The intro that tells the act's first task: at that task the camera glides from the start camera down to the
    /// hero while its lines are told, for no less than <paramref name="minLength"/>, and the glide's end finishes the
    /// task through <paramref name="done"/>; the fog stays off while it plays.
    /// </summary>
    public void StartTold(GameScene map, bool playIntro, GameObject? done, float minLength)
    {
        if (playIntro)
        {
            KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
            AuthorGlide(map, done, minLength);
        }
        Start(map, playIntro);
        if (playIntro)
            map.PauseFog();
    }

    private void AuthorGlide(GameScene map, GameObject? done, float minLength)
    {
        if (Cutscene == null)
            return;
        var hero = map.heroController != null ? map.heroController.transform.position : Vector3.Zero;
        var from = StartCamera != null ? StartCamera.transform.position : hero + new Vector3(-6f, 8f, -10f);
        var lines = KDContext.CutsceneDialogueTask?.Info?.Lines;
        float end = Math.Max(minLength, CutsceneScript.LinesEnd(lines, FirstLineAt, heldLines: 0));
        var script = CutsceneScript.On(Cutscene).Camera(StartCamera, 0f, end, from, hero + new Vector3(0f, 3.5f, -5f), hero + Vector3.UnitY);
        script.Lines(lines, FirstLineAt, heldLines: 0);
        script.CompleteTask(done, end);
    }

    private IEnumerator Run(GameScene map)
    {
        map.isPauseDisabled = true;
        yield return new WaitForSeconds(HoldTime);
        if (Text != null)
            map.FadeOut(Text, FadeTime);
        yield return new WaitForSeconds(AfterFade);
        map.isPauseDisabled = false;
        map.heroController?.SetIdleCutscene(true);
        if (StartCamera != null)
            StartCamera.SetActive(true);
        if (Canvas != null)
            Canvas.SetActive(false);
        map.PlayCutScene(Cutscene);
        map.SetCurrentMusic(Music, false);
    }
}
