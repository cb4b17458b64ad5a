using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>Merges scenery for static batching when the map starts, after an optional delay: the listed objects, or everything below the root.</summary>
public class StaticBatchRuntime : Behaviour
{
    public GameObject? staticBatchRoot;
    public GameObject[] gos = [];

    /// <summary>Seconds of game time to wait first.</summary>
    public float delay;

    protected override void Start()
    {
        base.Start();
        StartCoroutine(Batch());
    }

    private IEnumerator Batch()
    {
        if (delay > 0f)
            yield return new WaitForSeconds(delay);
        if (gos.Length > 0)
            StaticBatchingUtility.Combine(gos, staticBatchRoot);
        else if (staticBatchRoot != null)
            StaticBatchingUtility.Combine(staticBatchRoot);
    }
}
