namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>The objects of one enemy region that its behaviour refers to.</summary>
internal sealed record RegionVolumes(
    LayoutObject Region, LayoutObject Spawn, LayoutObject Wake, LayoutObject LookAt, LayoutObject Melee,
    LayoutObject Ranged1, LayoutObject Ranged2, LayoutObject Wizard1, LayoutObject Wizard2, LayoutObject Boss)
{
    /// <summary>Points the region's behaviour at its trigger volumes, the point it faces and its spawn areas.</summary>
    public LayoutComponent Refer(LayoutComponent behaviour) => behaviour
        .SetRef("SpawnTrigger", Spawn)
        .SetRef("WakeTrigger", Wake)
        .SetRef("LookAtDirection", LookAt)
        .SetRef("SpawnAreaWizard1", Wizard1)
        .SetRef("SpawnAreaWizard2", Wizard2)
        .SetRef("SpawnAreaRanged1", Ranged1)
        .SetRef("SpawnAreaRanged2", Ranged2)
        .SetRef("SpawnAreaMelee", Melee)
        .SetRef("SpawnAreaBoss", Boss);
}
