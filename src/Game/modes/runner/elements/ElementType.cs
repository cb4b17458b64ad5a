namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>The kinds of track element, by how much of the track they take.</summary>
public enum ElementType
{
    SingleLaneObstacle = 0,
    MultiLaneObstacle = 1,
    Currency = 3,
    Null = 5,
}
