namespace Keldra.Engine.UI;

/// <summary>A list per handler kind, reused by the look-ups that run every frame.</summary>
internal static class HandlerBuffer<T>
{
    public static readonly List<T> List = [];
}
