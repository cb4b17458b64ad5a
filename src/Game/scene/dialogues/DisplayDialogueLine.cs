using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Engine.UI;

/// <summary>A cut-scene's event that shows line <see cref="LineIdx"/> of the cut-scene's task for <see cref="Duration"/> seconds in a subtitle box.</summary>
public sealed class DisplayDialogueLine : ActorEvent
{
    public int LineIdx;
    public float Duration = 3f;

    public override void Trigger(GameObject? actor)
    {
        var map = GameScene.Instance;
        if (map == null)
            return;
        DialoguesCutscene.GetInstance(map.gameObject)?.DisplayDialogueLine(LineIdx, Duration);
    }
}
