using System.Collections;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.DevTools.TestScenes;

/// <summary>A timer that ticks once a second for as long as its object lives, and does nothing else.</summary>
public sealed class KTest1 : Behaviour
{
    public GameObject? target;

    protected override void Start()
    {
        base.Start();
        StartCoroutine(ShowText());
    }

    private IEnumerator ShowText()
    {
        yield return new WaitForSeconds(1f);
        StartCoroutine(ShowText());
    }
}
