using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// A hub's intro card at the start of its act: the card over the map with the pause blocked, its text fading out,
/// then the first cut-scene from the start camera and the hub's music.
/// </summary>
public sealed record HubIntro(GameObject? Canvas, Text? Text, GameObject? StartCamera, PlayableDirector? Cutscene, string Music,
    float HoldTime = 3.5f, float FadeTime = 1.5f, float AfterFade = 1.5f)
{
    /// <summary>At the act's first task the intro plays; otherwise the card goes, input comes back and the music plays.</summary>
    public void Start(GameScene map, bool playIntro)
    {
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
