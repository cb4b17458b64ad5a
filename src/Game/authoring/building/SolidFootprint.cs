namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// How far from its origin a kit piece stops the hero on the floor: the circle round its collider's foot, or none for
/// a piece he walks through or over (webs, rugs, rubble, grass, a torch on its wall).
/// </summary>
internal static class SolidFootprint
{
    public static float? Radius(MapPropKind kind) => kind switch
    {
        MapPropKind.House => 4.6f,
        MapPropKind.Cottage => 3f,
        MapPropKind.Fountain => 2.3f,
        MapPropKind.Tower => 2.2f,
        MapPropKind.TownGate or MapPropKind.Archway => 2.6f,
        MapPropKind.RuinWall or MapPropKind.Boulder => 2.1f,
        MapPropKind.Tent => 2f,
        MapPropKind.Stall => 1.9f,
        MapPropKind.Cart => 1.8f,
        MapPropKind.BarrelStack => 1.7f,
        MapPropKind.Fence or MapPropKind.Palisade => 1.55f,
        MapPropKind.Sarcophagus => 1.45f,
        MapPropKind.HayBale => 1.3f,
        MapPropKind.WoodPile => 1.25f,
        MapPropKind.CrateStack or MapPropKind.Table => 1.2f,
        MapPropKind.Statue or MapPropKind.Well => 1.15f,
        MapPropKind.Shelf => 1.1f,
        MapPropKind.WeaponRack or MapPropKind.Bench or MapPropKind.Rock => 1f,
        MapPropKind.Pillar => 0.95f,
        MapPropKind.RuinPillar => 0.85f,
        MapPropKind.Stalagmite => 0.55f,
        MapPropKind.Brazier => 0.45f,
        MapPropKind.TreeOak or MapPropKind.TreeAutumn or MapPropKind.TreePine or MapPropKind.TreeSnowy => 0.4f,
        MapPropKind.Gravestone => 0.4f,
        MapPropKind.TreeDead => 0.35f,
        MapPropKind.Lamp or MapPropKind.Signpost => 0.25f,
        MapPropKind.Banner => 0.2f,
        _ => null,
    };
}
