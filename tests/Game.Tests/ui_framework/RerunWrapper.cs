using Vantor.KeldraARPG1.Items.Base;

namespace KeldraSaga.Game.Tests.ui_framework;

public static class RerunWrapper
{
    /// <summary>The kept wrapper, its routine set up for a new run.</summary>
    public static CoroutineBehavior.Wrapper Again(this CoroutineBehavior.Wrapper kept, Rerun routine, float seconds, string label)
    {
        routine.Set(seconds, label);
        return kept;
    }
}
