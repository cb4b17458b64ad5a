using Keldra.Engine.Core;

namespace Keldra.Engine.Platform;

/// <summary>
/// The one frame loop that every host drives. A frame: clock, BeforeFrame hooks, fixed steps (FixedUpdate,
/// FixedStep hooks, fixed-step routines) as many as game time asks, Start, Update, routines, Invokes,
/// continuations posted to the main thread (<see cref="MainThreadContext"/>), AfterUpdate hooks, LateUpdate, AfterLateUpdate hooks, Render hooks, end-of-frame routines, destroys and scene changes.
/// </summary>
public static class EngineLoop
{
    private static readonly int StageCount = Enum.GetValues<EngineStage>().Length;
    private static readonly List<EngineHook>[] Hooks = CreateHookLists();
    private static readonly EngineHook[][] HookSnapshots = new EngineHook[StageCount][];
    private static long _hookSequence;

    private static List<EngineHook>[] CreateHookLists()
    {
        var lists = new List<EngineHook>[StageCount];
        for (int i = 0; i < lists.Length; i++)
            lists[i] = new List<EngineHook>();
        return lists;
    }

    /// <summary>Adds a hook; hooks of a stage run by ascending order, then in the order they were added.</summary>
    public static void AddHook(EngineStage stage, int order, Action action)
    {
        List<EngineHook> list = Hooks[(int)stage];
        list.Add(new EngineHook(order, _hookSequence++, action));
        list.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
        HookSnapshots[(int)stage] = list.ToArray();
    }

    public static bool RemoveHook(EngineStage stage, Action action)
    {
        List<EngineHook> list = Hooks[(int)stage];
        int removed = list.RemoveAll(h => h.Action == action);
        HookSnapshots[(int)stage] = list.ToArray();
        return removed > 0;
    }

    /// <summary>The most real time one frame's fixed steps make up for; longer frames slow the game down instead.</summary>
    public const float MaximumCatchUpSeconds = 0.1f;

    public static bool IsInFrame => Time.InFrame;

    /// <summary>Runs one frame that lasted <paramref name="unscaledDeltaSeconds"/> of real time.</summary>
    public static void Tick(float unscaledDeltaSeconds)
    {
        if (Time.InFrame)
        {
            Debug.LogError("EngineLoop.Tick was called from inside a frame; ignored");
            return;
        }
        MainThreadContext.Install();
        // Scene loads asked for between frames are there for this whole frame.
        SceneManager.ProcessRequests();
        Time.InFrame = true;
        try
        {
            Time.BeginFrame(unscaledDeltaSeconds);
            RunHooks(EngineStage.BeforeFrame);
            BehaviourStages.RunPendingStarts();
            RunFixedSteps();
            BehaviourStages.RunPendingStarts();
            BehaviourStages.RunUpdate();
            CoroutineScheduler.RunFrameStage();
            InvokeScheduler.Run();
            MainThreadContext.RunPending();
            RunHooks(EngineStage.AfterUpdate);
            BehaviourStages.RunLateUpdate();
            RunHooks(EngineStage.AfterLateUpdate);
            RunHooks(EngineStage.Render);
            CoroutineScheduler.RunEndOfFrameStage();
            DestroyQueue.Flush();
            SceneManager.ProcessRequests();
        }
        finally
        {
            Time.inFixedTimeStep = false;
            Time.EndFrame();
            Time.InFrame = false;
        }
    }

    /// <summary>
    /// The fixed steps that the frame's game time asks for, at most <see cref="MaximumCatchUpSeconds"/> of them (in
    /// real time): after one slow frame the physics does not try to make up for it all at once, which would make the
    /// next frame slow too. Time beyond the cap is let go, and the fixed clock goes on from the frame's time.
    /// </summary>
    private static void RunFixedSteps()
    {
        double step = Time.fixedDeltaTime;
        if (step <= 0)
            return;
        int limit = Math.Max(1, (int)Math.Ceiling(MaximumCatchUpSeconds * Time.timeScale / step - 1e-4));
        for (int steps = 0; Time.FixedTimeAsDouble + step <= Time.TimeAsDouble + 1e-7; steps++)
        {
            if (steps == limit)
            {
                Time.LetFixedStepsGo();
                break;
            }
            Time.inFixedTimeStep = true;
            Time.AdvanceFixedStep();
            BehaviourStages.RunFixedUpdate();
            RunHooks(EngineStage.FixedStep);
            CoroutineScheduler.RunFixedStage();
            Time.inFixedTimeStep = false;
        }
    }

    private static void RunHooks(EngineStage stage)
    {
        EngineHook[]? hooks = HookSnapshots[(int)stage];
        if (hooks is null)
            return;
        foreach (EngineHook hook in hooks)
        {
            try
            {
                hook.Action();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    /// <summary>
    /// Returns the engine to a fresh process state: every object destroyed (their OnDisable and OnDestroy run, and
    /// whatever they ask for is dropped), one empty scene, the clock at zero, no scene or quit listeners.
    /// Hooks, scene builders, resource registrations and layer names stay.
    /// </summary>
    public static void Reset()
    {
        Time.InFrame = false;
        EngineWorld.Reset();
        SceneManager.Reset();
        CoroutineScheduler.Reset();
        InvokeScheduler.Reset();
        MainThreadContext.Reset();
        DestroyQueue.Reset();
        Time.Reset();
        Application.Reset();
        Screen.Reset();
        Resources.Reset();
        RunHooks(EngineStage.Reset);
    }
}
