using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// A friendly character's marker, named <see cref="Name"/>. Merchants, the respec trainer and the ally board get
/// the hero's and ally's places in front of them; a rescuable one gets its escape point <see cref="EscapeTo"/>;
/// the ally board shows a figure for each of <see cref="Allies"/>.
/// </summary>
public sealed record MapNpc(string Name, MapNpcKind Kind, MapSpot At)
{
    public MapSpot? EscapeTo { get; init; }

    public int QuestCounterId { get; init; }

    public IReadOnlyList<KDConsts.AllyTypes> Allies { get; init; } = [];
    /// <summary>A named group below the characters' group that holds this one, so a script shows or hides them together.</summary>
    public string? Group { get; init; }
}
