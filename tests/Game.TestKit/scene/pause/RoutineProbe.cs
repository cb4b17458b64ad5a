using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.Tweening;
using Vantor.KeldraARPG1.Items.Base;

namespace KeldraSaga.Game.Tests.scene.pause;

/// <summary>
/// Something of the map that is still going on when the hero dies, as a dissolve, a summon's rise or a timed map
/// script is: a resumable routine that finishes after a while of game time, and a tween that moves it meanwhile.
/// </summary>
internal sealed class RoutineProbe : CoroutineBehavior
{
    public bool RoutineDone;
    public bool TweenDone;

    public static RoutineProbe StartOn(GameObject parent, float seconds)
    {
        var holder = new GameObject("Probe");
        holder.transform.SetParent(parent.transform, false);
        var probe = holder.AddComponent<RoutineProbe>();
        probe.StartPausableCoroutine(probe.FinishAfter(seconds));
        Tweens.Move(holder.transform, new System.Numerics.Vector3(0f, 5f, 0f), seconds).OnComplete(() => probe.TweenDone = true);
        return probe;
    }

    private IEnumerator FinishAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        RoutineDone = true;
    }
}
