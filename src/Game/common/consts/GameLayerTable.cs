using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Common;

/// <summary>The game's named physics layers, entered into the engine's layer table next to its built-in ones.</summary>
public static class GameLayerTable
{
    private static readonly (int Layer, string Name)[] Layers =
    [
        (8, KDConsts.LayersNames.Hero),
        (9, KDConsts.LayersNames.Ally),
        (10, KDConsts.LayersNames.NPC),
        (11, KDConsts.LayersNames.Enemy),
        (12, KDConsts.LayersNames.Environment),
        (13, KDConsts.LayersNames.Projectile),
        (14, KDConsts.LayersNames.Weapon),
        (15, KDConsts.LayersNames.EnemyWeapon),
        (16, KDConsts.LayersNames.Breakable),
        (17, KDConsts.LayersNames.Pickable),
        (18, KDConsts.LayersNames.BreakablesOpened),
        (19, KDConsts.LayersNames.EnvMenu),
        (20, KDConsts.LayersNames.DMMap),
    ];

    public static void Register()
    {
        foreach (var (layer, name) in Layers)
            LayerMask.SetLayerName(layer, name);
    }
}
