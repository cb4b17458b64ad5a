using System.Numerics;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// What the checker walks for one task: the places the hero starts from while it is active (its own hero places;
/// the arrivals and the hero's marker are added), and the trigger or the exit he must reach, with how near counts.
/// </summary>
internal sealed record TaskWalk(string QuestId, int TaskId, string Where, IReadOnlyList<Vector3> Starts, (string Where, Vector3 At, float Within)? Goal);
