namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>What a region's enemies do once spawned, until they are woken (names as the spawner reads them).</summary>
public enum MapSpawnerBehavior
{
    StandBy,
    Wander,
}
