using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// One scripted ally of a <see cref="MapAllyGroup"/>: what it fights as and where it stands, and the monsters
/// table's key of its own name when the story names it (otherwise it is called by its type).
/// </summary>
public sealed record MapQuestAlly(KDConsts.AllyTypes Type, MapSpot At)
{
    public string? NameKey { get; init; }
}
