namespace Keldra.Engine.Navigation;

/// <summary>Whether a path reaches its goal, ends as near to it as the mesh allows, or does not exist.</summary>
public enum NavMeshPathStatus
{
    PathComplete = 0,
    PathPartial = 1,
    PathInvalid = 2,
}
