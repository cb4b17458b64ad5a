namespace Keldra.Engine.Platform;

/// <summary>Points of the frame where subsystems hook in (see <see cref="EngineLoop.AddHook"/>).</summary>
public enum EngineStage
{
    /// <summary>Start of the frame, after the clock moved: input sampling.</summary>
    BeforeFrame,

    /// <summary>Each fixed step, after every FixedUpdate: physics, trigger and collision callbacks.</summary>
    FixedStep,

    /// <summary>After Update, routines, Invokes and main-thread continuations, before LateUpdate: timelines, then animation, so LateUpdate code may overwrite bones.</summary>
    AfterUpdate,

    /// <summary>After every LateUpdate: animation, interface layout and events, tweens.</summary>
    AfterLateUpdate,

    /// <summary>Drawing the frame.</summary>
    Render,

    /// <summary>Run by <see cref="EngineLoop.Reset"/> once the engine is empty, so subsystems can drop their own state.</summary>
    Reset,
}
