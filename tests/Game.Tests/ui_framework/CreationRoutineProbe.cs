using System.Collections;
using Vantor.KeldraARPG1.Items.Base;

namespace KeldraSaga.Game.Tests.ui_framework;

/// <summary>A behaviour that starts a kept routine in its creation step, as the controllers and scenes do.</summary>
public sealed class CreationRoutineProbe : CoroutineBehavior
{
    public int Ticks { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        StartPausableCoroutine(TickEveryFrame());
    }

    private IEnumerator TickEveryFrame()
    {
        while (true)
        {
            Ticks++;
            yield return null;
        }
    }
}
