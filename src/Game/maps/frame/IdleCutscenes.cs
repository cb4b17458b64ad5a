using Keldra.Engine.Timeline;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>A map's cut-scene holders stay hidden while they do not play, so none films over the hero by its own.</summary>
public static class IdleCutscenes
{
    public static void Hide(params PlayableDirector?[] cutscenes)
    {
        foreach (var cutscene in cutscenes)
        {
            if (cutscene != null && cutscene.state != PlayState.Playing)
                cutscene.gameObject.SetActive(false);
        }
    }
}
