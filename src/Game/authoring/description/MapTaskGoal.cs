namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>How a task object of a map completes.</summary>
public enum MapTaskGoal
{
    /// <summary>The hero walks into the task's trigger region.</summary>
    Reach,

    /// <summary>The hero leaves through the exit to <see cref="MapTask.LocationId"/>.</summary>
    EnterLocation,

    /// <summary>No enemy is left alive on the map.</summary>
    ClearArea,

    /// <summary>A boss or mini-boss dies (of <see cref="MapTask.Boss"/> when set).</summary>
    KillBoss,

    /// <summary>The hero picks up every item of <see cref="MapTask.Pickables"/>.</summary>
    PickUp,

    /// <summary>The hero frees the map's rescuable characters; the last one freed speaks the task's lines.</summary>
    Rescue,

    /// <summary>The hero goes back through the map's teleport.</summary>
    TeleportBack,

    /// <summary>The map's script completes it.</summary>
    Scripted,
}
