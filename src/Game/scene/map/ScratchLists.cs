namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>Lists handed out and taken back by the fight code so that a cast or a hit makes no new list once the pool is warm.</summary>
public static class ScratchLists<T>
{
    private static readonly Stack<List<T>> Free = new();

    public static List<T> Rent() => Free.Count > 0 ? Free.Pop() : [];

    /// <summary>Empties the list and keeps it for the next rent.</summary>
    public static void Return(List<T> list)
    {
        list.Clear();
        Free.Push(list);
    }
}
