using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>An enemy kind a map may load ahead, equal to another of the same type and variant.</summary>
public sealed record PreLoadEnemy(KDConsts.EnemiesTypes EnemyType, KDConsts.EnemiesVariants EnemyVariant);
