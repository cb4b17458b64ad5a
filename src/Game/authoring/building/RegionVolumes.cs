namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>The objects of one enemy region that its behaviour refers to.</summary>
internal sealed record RegionVolumes(
    LayoutObject Region, LayoutObject Spawn, LayoutObject Wake, LayoutObject LookAt, LayoutObject Melee,
    LayoutObject Ranged1, LayoutObject Ranged2, LayoutObject Wizard1, LayoutObject Wizard2, LayoutObject Boss);
