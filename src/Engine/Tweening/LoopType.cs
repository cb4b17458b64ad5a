namespace Keldra.Engine.Tweening;

/// <summary>What a repeating tween does at the end of each cycle.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and runs again.</summary>
    Restart,
    /// <summary>Runs backwards to the start value, then forwards again.</summary>
    Yoyo,
}
