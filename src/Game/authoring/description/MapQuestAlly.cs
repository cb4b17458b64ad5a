using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>One scripted ally of a <see cref="MapAllyGroup"/>: what it fights as and where it stands.</summary>
public sealed record MapQuestAlly(KDConsts.AllyTypes Type, MapSpot At);
