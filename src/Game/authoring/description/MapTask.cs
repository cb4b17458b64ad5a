using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// One task of a quest on a map. Its object is named <see cref="Label"/> + "_" + <see cref="TaskId"/> and stands
/// at <see cref="At"/>; <see cref="HeroAt"/> and <see cref="AllyAt"/> are where the characters stand when the map
/// starts at this task (when left out, the markers of the exit <see cref="UseExitMarkers"/> serve, if set).
/// </summary>
public sealed record MapTask(string Label, int TaskId, MapSpot At, MapTaskGoal Goal = MapTaskGoal.Reach)
{
    /// <summary>The place whose exit completes the task (<see cref="MapTaskGoal.EnterLocation"/>).</summary>
    public string? LocationId { get; init; }

    public float TriggerRadius { get; init; } = 2.5f;

    public KDConsts.EnemiesTypes Boss { get; init; } = KDConsts.EnemiesTypes.none;

    public MapSpot? HeroAt { get; init; }

    public MapSpot? AllyAt { get; init; }

    /// <summary>The location id of an exit of this map whose arrival markers the task borrows.</summary>
    public string? UseExitMarkers { get; init; }

    public bool HideMiniMapIcon { get; init; }

    /// <summary>The exit of <see cref="LocationId"/> does not complete the task; the map's script does.</summary>
    public bool IsCompletedManually { get; init; }

    /// <summary>The friendly character (a <see cref="MapNpc"/> of the map, by name) who speaks the task's dialogue.</summary>
    public string? Speaker { get; init; }

    /// <summary>
    /// A cut-scene tells the task's dialogue lines as its subtitles (this map's, or for a task finished on arriving
    /// back, the one of the map where it was played), so the task object gets no dialogue camera; every other task
    /// with lines in the quest table gets one (see <c>TaskDialogueBuilder</c>).
    /// </summary>
    public bool IsToldByCutscene { get; init; }

    /// <summary><see cref="MapTaskGoal.PickUp"/>: where the task's items lie, and what they are.</summary>
    public IReadOnlyList<MapSpot> Pickables { get; init; } = [];

    public KDConsts.ItemCardTypes PickableItem { get; init; } = KDConsts.ItemCardTypes.None;

    public string ObjectName => $"{Label}_{TaskId}";
}
