using System.Numerics;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// The floor the scenery may still use: every gameplay object, path and route between them is kept clear by a
/// circle or a stroke, and a scenery piece placed takes its own circle. What stops the hero is kept apart as well,
/// so that generated pieces leave him a way between them and what stands near.
/// </summary>
internal sealed class FreeSpace
{
    /// <summary>
    /// The floor the hero needs between two things that stop him: his capsule (0.8) with the margin the navigation
    /// mesh keeps from either side. Anything nearer than this to a wall or a piece closes the way between them.
    /// </summary>
    public const float HeroPassage = 2.2f;

    private const float Cell = 4f;

    /// <summary>The largest piece asked about; a circle is filed under every cell such a piece could touch it from.</summary>
    private const float LargestPiece = 6f;

    private readonly Dictionary<(int, int), List<(Vector2 At, float Radius)>> _circles = [];
    private readonly List<(Vector2 From, Vector2 To, float Radius)> _strokes = [];
    private readonly List<(Vector2 At, float Radius, WallLine? Wall)> _solids = [];

    public void Block(float x, float z, float radius)
    {
        var at = new Vector2(x, z);
        int reach = (int)MathF.Ceiling((radius + LargestPiece) / Cell);
        var (cx, cz) = CellOf(at);
        for (int i = -reach; i <= reach; i++)
        {
            for (int j = -reach; j <= reach; j++)
            {
                if (!_circles.TryGetValue((cx + i, cz + j), out var list))
                    _circles[(cx + i, cz + j)] = list = [];
                list.Add((at, radius));
            }
        }
    }

    public void Block(MapSpot spot, float radius) => Block(spot.X, spot.Z, radius);

    /// <summary>Keeps a band of half-width <paramref name="radius"/> from one point to another clear.</summary>
    public void BlockStroke(float x0, float z0, float x1, float z1, float radius) => _strokes.Add((new Vector2(x0, z0), new Vector2(x1, z1), radius));

    public void BlockStroke(MapSpot from, MapSpot to, float radius) => BlockStroke(from.X, from.Z, to.X, to.Z, radius);

    /// <summary>
    /// Whether a piece of <paramref name="radius"/> fits at the point without touching anything kept clear; with
    /// <paramref name="overRoutes"/> it may stand on a stroke (a piece that open ground lets everyone walk round).
    /// </summary>
    public bool IsFree(float x, float z, float radius, bool overRoutes = false)
    {
        radius = MathF.Min(radius, LargestPiece);
        var at = new Vector2(x, z);
        if (_circles.TryGetValue(CellOf(at), out var list))
        {
            foreach (var (center, r) in list)
            {
                if (Vector2.DistanceSquared(center, at) < (r + radius) * (r + radius))
                    return false;
            }
        }
        if (overRoutes)
            return true;
        foreach (var (from, to, r) in _strokes)
        {
            if (DistanceToSegment(at, from, to) < r + radius)
                return false;
        }
        return true;
    }

    /// <summary>Places a piece if it fits; true when it did.</summary>
    public bool TryTake(float x, float z, float radius, bool overRoutes = false)
    {
        if (!IsFree(x, z, radius, overRoutes))
            return false;
        Block(x, z, radius);
        return true;
    }

    /// <summary>Files a piece that stops the hero within <paramref name="radius"/>; one against a <paramref name="wall"/> leaves no way behind it.</summary>
    public void AddSolid(float x, float z, float radius, WallLine? wall) => _solids.Add((new Vector2(x, z), radius, wall));

    /// <summary>
    /// Whether a piece stopping the hero within <paramref name="radius"/> leaves him <see cref="HeroPassage"/> to every
    /// other such piece. Two pieces against the same wall may stand close: together they are one row along it.
    /// </summary>
    public bool LeavesPassage(float x, float z, float radius, WallLine? wall)
    {
        var at = new Vector2(x, z);
        foreach (var (center, r, line) in _solids)
        {
            if (wall is not null && line == wall)
                continue;
            if (Vector2.Distance(center, at) - r - radius < HeroPassage)
                return false;
        }
        return true;
    }

    private static (int, int) CellOf(Vector2 at) => ((int)MathF.Floor(at.X / Cell), (int)MathF.Floor(at.Y / Cell));

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = ab.LengthSquared() < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
