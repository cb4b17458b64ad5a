namespace Keldra.Engine.Core;

/// <summary>The repeatable routines of one kind that a behaviour starts: a free one is handed out again, a new one made only while all run.</summary>
public sealed class RoutineStock<T> where T : RepeatableRoutine, new()
{
    private readonly List<T> routines = [];

    public T Take()
    {
        foreach (var routine in routines)
        {
            if (!routine.IsRunning)
                return routine;
        }
        var made = new T();
        routines.Add(made);
        return made;
    }
}
