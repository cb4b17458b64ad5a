using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Items.Base;

namespace KeldraSaga.Game.Tests.ui_framework;

/// <summary>A routine object set up anew for each run: it writes down its start, waits, and writes down its end with the game time.</summary>
public sealed class Rerun(RoutineProbe probe) : IEnumerator
{
    private WaitForSeconds? wait;
    private string label = "";
    private int step;

    public object? Current => wait;

    public Rerun Set(float seconds, string name)
    {
        wait = new WaitForSeconds(seconds);
        label = name;
        step = 0;
        return this;
    }

    public bool MoveNext()
    {
        step++;
        if (step == 1)
        {
            probe.Steps.Add(label + " begun");
            return true;
        }
        if (step == 2)
            probe.Steps.Add(label + " at " + Time.time.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        return false;
    }

    public void Reset() => throw new NotSupportedException();
}
