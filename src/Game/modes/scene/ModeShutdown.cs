using Keldra.Engine.Core;
using Keldra.Engine.Tweening;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Modes;

/// <summary>A mode's scene being left stops every routine and tween it runs; each step stands on its own, so one fault leaves the others to run.</summary>
public static class ModeShutdown
{
    public static void StopRoutines(Behaviour scene, bool includeInactive)
    {
        Quietly(() =>
        {
            scene.StopAllCoroutines();
            foreach (var behaviour in scene.GetComponentsInChildren<Behaviour>(includeInactive))
                behaviour.StopAllCoroutines();
        });
        Quietly(() =>
        {
            foreach (var routines in scene.GetComponentsInChildren<CoroutineBehavior>(true))
                routines.Clear();
        });
        Quietly(() => Tweens.KillAll());
    }

    private static void Quietly(Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }
}
