namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>How much floor a kit piece takes, as the radius generated scenery keeps away from it.</summary>
internal static class PropFootprint
{
    public static float Radius(MapPropKind kind) => kind switch
    {
        MapPropKind.House => 4.2f,
        MapPropKind.Cottage or MapPropKind.Tower => 3.1f,
        MapPropKind.Fountain or MapPropKind.TownGate => 3f,
        MapPropKind.Stall or MapPropKind.Tent or MapPropKind.Cart or MapPropKind.Boulder or MapPropKind.RuinWall or MapPropKind.Archway => 2.2f,
        MapPropKind.TreeOak or MapPropKind.TreeAutumn or MapPropKind.TreePine or MapPropKind.TreeSnowy or MapPropKind.TreeDead => 1.5f,
        MapPropKind.Well or MapPropKind.Sarcophagus or MapPropKind.Statue or MapPropKind.Fence or MapPropKind.Palisade
            or MapPropKind.HayBale or MapPropKind.CrateStack or MapPropKind.BarrelStack or MapPropKind.Table or MapPropKind.Shelf
            or MapPropKind.Rug or MapPropKind.Bench or MapPropKind.WoodPile => 1.6f,
        MapPropKind.Rock or MapPropKind.Stalagmite or MapPropKind.WeaponRack or MapPropKind.RuinPillar or MapPropKind.Pillar or MapPropKind.Brazier => 1.1f,
        _ => 0.6f,
    };
}
