namespace Keldra.Engine.Core;

/// <summary>
/// Marks a static method without parameters that the engine calls once per process, around the load of the
/// first scene: the way for game code to set itself up before any scene object exists. The method is also
/// listed with <see cref="RuntimeInitialization.Add"/>, which is what the engine calls; a test of each assembly
/// checks the list against the marks.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class RuntimeInitializeOnLoadMethodAttribute(RuntimeInitializeLoadType loadType = RuntimeInitializeLoadType.AfterSceneLoad) : Attribute
{
    public RuntimeInitializeLoadType loadType { get; } = loadType;
}
