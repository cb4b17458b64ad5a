using System.Collections;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Items.Base;

/// <summary>
/// A behaviour whose routines outlive the deactivation of its object. A routine started with
/// <see cref="StartPausableCoroutine"/> is stopped when the behaviour is disabled and started again from where
/// it stood when the behaviour is enabled; the wait it stood in is not served again.
/// </summary>
public partial class CoroutineBehavior : Behaviour
{
    protected readonly List<Wrapper> m_Coroutines = [];

    /// <summary>
    /// The routines that wait for the next enable: those the last disable stopped and those the engine would
    /// not start on an inactive object. One started in the creation step, before the first enable, is already
    /// running.
    /// </summary>
    private readonly HashSet<Wrapper> m_Stopped = [];

    /// <summary>The routines started here that were not yet found finished.</summary>
    internal IReadOnlyList<Wrapper> PausableCoroutines => m_Coroutines;

    public Coroutine StartPausableCoroutine(IEnumerator routine) => StartWrapped(new Wrapper(routine));

    /// <summary>
    /// Starts a wrapper the caller keeps, new or whose last run has ended (<see cref="Wrapper.IsAlive"/> false),
    /// after it set up the wrapped routine anew. Nothing is made: the wrapper takes its place among the kept
    /// routines again and runs on the handle of its last run.
    /// </summary>
    public Coroutine StartPausableCoroutine(Wrapper kept)
    {
        if (!IsFree(kept))
            throw new InvalidOperationException("The wrapper's last run has not ended");
        kept.Revive();
        return StartWrapped(kept);
    }

    /// <summary>Neither running nor kept for the next enable: a kept wrapper that may be started again.</summary>
    public bool IsFree(Wrapper kept)
    {
        ClearOld();
        return !kept.IsRunning && !m_Coroutines.Contains(kept);
    }

    private Coroutine StartWrapped(Wrapper wrapper)
    {
        m_Coroutines.Add(wrapper);
        var started = StartCoroutine(wrapper);
        if (!gameObject.activeInHierarchy)
            m_Stopped.Add(wrapper);
        ClearOld();
        return started;
    }

    public void ClearOld()
    {
        for (int i = m_Coroutines.Count - 1; i >= 0; i--)
        {
            if (!m_Coroutines[i].IsAlive)
                m_Coroutines.RemoveAt(i);
        }
    }

    /// <summary>Forgets every kept routine without stopping it; the caller stops them first.</summary>
    public void Clear() => m_Coroutines.Clear();

    protected override void OnEnable()
    {
        base.OnEnable();
        ClearOld();
        foreach (var wrapper in m_Coroutines.ToArray())
        {
            if (wrapper.IsAlive && m_Stopped.Contains(wrapper))
                StartCoroutine(wrapper);
        }
        m_Stopped.Clear();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var wrapper in m_Coroutines)
        {
            StopCoroutine(wrapper);
            m_Stopped.Add(wrapper);
        }
    }
}
