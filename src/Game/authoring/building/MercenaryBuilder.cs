namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// A mercenary job's content: "MercenaryItems" with a <c>MercenaryItemsObject</c> over its "Enemies" (one
/// <c>EnemyMercsContainer</c> region per described place, with the region's volumes) and its "Pickables" (a
/// <c>PickableMercsContainer</c> per point, its sphere the radius the items scatter in). The map scene shows it
/// only while a job is played here and fills the regions from the job.
/// </summary>
internal static class MercenaryBuilder
{
    public static void Build(MapBuildContext c)
    {
        if (c.Description.Mercenary is not { } area)
            return;
        LayoutObject holder = c.Group(MapBuildContext.MercenaryGroup).Child("MercenaryItems");
        LayoutObject enemies = holder.Child("Enemies");
        LayoutObject pickables = holder.Child("Pickables");
        holder.AddComponent(LevelClasses.MercenaryItemsObject).SetRef("EnemiesContainer", enemies).SetRef("PickablesContainer", pickables);
        for (int i = 0; i < area.Regions.Count; i++)
        {
            MapMercenaryRegion place = area.Regions[i];
            RegionVolumes v = SpawnerBuilder.Volumes(enemies, "MercRegion" + (i + 1), place.At, place.Radius, 7f);
            v.Refer(v.Region.AddComponent(LevelClasses.EnemyMercsContainer)
                .Set("BossRegionCode", place.BossRegionCode)
                .Set("RegionType", "AutoSpawn"))
                .Set("SpawnEffect", "None");
            SpawnerBuilder.KeepClear(c, place.At, place.Radius);
        }
        for (int i = 0; i < area.Pickups.Count; i++)
        {
            MapSpot spot = area.Pickups[i];
            LayoutObject point = pickables.Child("PickupPoint" + (i + 1));
            point.Position = spot.Position;
            MapBuildContext.SphereTrigger(point, System.Numerics.Vector3.Zero, area.PickupRadius);
            point.AddComponent(LevelClasses.PickableMercsContainer);
            c.Free.Block(spot, area.PickupRadius);
            c.KeepRouteFromHero(spot, 1.4f);
        }
    }
}
