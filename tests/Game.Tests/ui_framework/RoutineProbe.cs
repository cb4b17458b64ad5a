/*
 * Records the steps its coroutines reach in one shared list, so that a test can check their order
 * and game time as plain strings.
 */
using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Items.Base;

namespace KeldraSaga.Game.Tests.ui_framework;

/// <summary>A behaviour with routines that write down each step they reach, with the game time.</summary>
public sealed class RoutineProbe : CoroutineBehavior
{
    public List<string> Steps { get; } = [];

    public IEnumerator WaitThenStep(float seconds, string label)
    {
        Steps.Add(label + " begun");
        yield return new WaitForSeconds(seconds);
        Steps.Add(label + " at " + Time.time.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
    }

    public IEnumerator EndsAtOnce()
    {
        Steps.Add("ended");
        yield break;
    }

    /// <summary>
    /// Never ends by itself: it adds the label once per resume, so whoever runs it has to stop it.
    /// </summary>
    public IEnumerator EveryFrame(string label)
    {
        while (true)
        {
            Steps.Add(label);
            yield return null;
        }
    }
}
