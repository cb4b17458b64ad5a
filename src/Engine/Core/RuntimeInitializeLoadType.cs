namespace Keldra.Engine.Core;

/// <summary>When a method marked with <see cref="RuntimeInitializeOnLoadMethodAttribute"/> runs.</summary>
public enum RuntimeInitializeLoadType
{
    /// <summary>After the first scene was built and its objects woke, before their first Start.</summary>
    AfterSceneLoad,

    /// <summary>Before the first scene of the process is built.</summary>
    BeforeSceneLoad,
}
