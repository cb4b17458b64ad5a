using System.Numerics;

namespace Keldra.Engine.Navigation;

/// <summary>
/// The agents of a frame sorted into square cells on the ground, each cell as wide as two agents can reach
/// each other, so that finding an agent's neighbours looks at the nine cells around it instead of every agent.
/// Neighbours come in the order of the agent list, which keeps the crowd's movement the same from run to run.
/// </summary>
internal sealed class NavAgentGrid
{
    private readonly Dictionary<long, int> firstInCell = [];
    private int[] nextInCell = [];
    private float cellSize = 1f;

    /// <summary>Sorts the agents by where they stand; <paramref name="reach"/> is the farthest two agents can affect each other.</summary>
    public void Build(IReadOnlyList<NavMeshAgent> agents, float reach)
    {
        firstInCell.Clear();
        if (nextInCell.Length < agents.Count)
        {
            nextInCell = new int[Math.Max(agents.Count, nextInCell.Length * 2)];
        }

        cellSize = MathF.Max(reach, 0.01f);
        for (int i = agents.Count - 1; i >= 0; i--)
        {
            nextInCell[i] = -1;
            if (agents[i].Mesh is null)
            {
                continue;
            }

            long key = Key(agents[i].Simulated);
            nextInCell[i] = firstInCell.TryGetValue(key, out int first) ? first : -1;
            firstInCell[key] = i;
        }
    }

    /// <summary>Fills <paramref name="found"/> with the indices, in list order, of the agents in the nine cells round <paramref name="at"/>.</summary>
    public void Near(Vector3 at, List<int> found)
    {
        found.Clear();
        int cx = Cell(at.X);
        int cz = Cell(at.Z);
        for (int dz = -1; dz <= 1; dz++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                if (!firstInCell.TryGetValue(Key(cx + dx, cz + dz), out int i))
                {
                    continue;
                }

                for (; i >= 0; i = nextInCell[i])
                {
                    found.Add(i);
                }
            }
        }

        found.Sort();
    }

    private int Cell(float coordinate) => (int)MathF.Floor(coordinate / cellSize);

    private long Key(Vector3 at) => Key(Cell(at.X), Cell(at.Z));

    private static long Key(int x, int z) => ((long)x << 32) ^ (uint)z;
}
