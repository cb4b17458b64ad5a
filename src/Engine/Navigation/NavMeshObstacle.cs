using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Navigation;

/// <summary>
/// Something agents keep out of. Without carving agents only steer around it; with carving it cuts its
/// footprint (grown by the agent radius) out of the navigation mesh so that paths go round it, and with
/// <see cref="carveOnlyStationary"/> it does so only once it has stood still for a while.
/// </summary>
public sealed class NavMeshObstacle : Behaviour
{
    [SerializeField] private NavMeshObstacleShape _shape = NavMeshObstacleShape.Box;
    [SerializeField] private Vector3 _center;
    [SerializeField] private Vector3 _size = Vector3.One;
    [SerializeField] private float _radius = 0.5f;
    [SerializeField] private float _height = 2f;
    [SerializeField] private bool _carving;
    [SerializeField] private bool _carveOnlyStationary = true;
    [SerializeField] private float _carvingTimeToStationary = 0.5f;
    [SerializeField] private float _carvingMoveThreshold = 0.1f;

    private readonly List<(NavMeshData Data, List<int> Spans)> carved = [];
    private readonly Stack<List<int>> spareSpans = new();
    private Vector3 anchor;
    private float stillTime;

    public NavMeshObstacleShape shape
    {
        get => _shape;
        set
        {
            _shape = value;
            Uncarve();
        }
    }

    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            Uncarve();
        }
    }

    /// <summary>The box's size (box shape).</summary>
    public Vector3 size
    {
        get => _size;
        set
        {
            _size = value;
            Uncarve();
        }
    }

    /// <summary>The capsule's radius (capsule shape).</summary>
    public float radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Max(value, 0f);
            Uncarve();
        }
    }

    public float height
    {
        get => _height;
        set
        {
            _height = MathF.Max(value, 0f);
            Uncarve();
        }
    }

    public bool carving
    {
        get => _carving;
        set
        {
            _carving = value;
            if (!value)
            {
                Uncarve();
            }
        }
    }

    public bool carveOnlyStationary
    {
        get => _carveOnlyStationary;
        set => _carveOnlyStationary = value;
    }

    /// <summary>Seconds the obstacle must stand still before it carves.</summary>
    public float carvingTimeToStationary
    {
        get => _carvingTimeToStationary;
        set => _carvingTimeToStationary = MathF.Max(value, 0f);
    }

    /// <summary>A move shorter than this still counts as standing still.</summary>
    public float carvingMoveThreshold
    {
        get => _carvingMoveThreshold;
        set => _carvingMoveThreshold = MathF.Max(value, 0f);
    }

    /// <summary>Whether the obstacle's footprint is cut out of a mesh right now.</summary>
    public bool isCarving => carved.Exists(c => c.Spans.Count > 0);

    /// <summary>The horizontal radius agents steer clear of.</summary>
    internal float AvoidanceRadius
    {
        get
        {
            Vector3 scale = Vector3.Abs(transform.lossyScale);
            return shape == NavMeshObstacleShape.Capsule
                ? radius * MathF.Max(scale.X, scale.Z)
                : 0.5f * new Vector2(size.X * scale.X, size.Z * scale.Z).Length();
        }
    }

    internal Vector3 WorldCenter => transform.TransformPoint(center);

    protected override void OnEnable()
    {
        anchor = transform.position;
        stillTime = 0f;
        NavigationSystem.Add(this);
    }

    protected override void OnDisable()
    {
        Uncarve();
        NavigationSystem.Remove(this);
    }

    /// <summary>Once per frame: carves or releases the footprint as the obstacle moves or stands.</summary>
    internal void UpdateCarving(float dt)
    {
        if (!carving)
        {
            return;
        }

        Vector3 position = transform.position;
        if (Vector3.Distance(position, anchor) > carvingMoveThreshold)
        {
            anchor = position;
            stillTime = 0f;
            Uncarve();
            if (carveOnlyStationary)
            {
                return;
            }
        }
        else
        {
            stillTime += dt;
        }

        if (carveOnlyStationary && stillTime < carvingTimeToStationary)
        {
            return;
        }

        var meshes = NavMesh.Meshes;
        for (int i = carved.Count - 1; i >= 0; i--)
        {
            if (!Contains(meshes, carved[i].Data))
                carved.RemoveAt(i);
        }
        for (int m = 0; m < meshes.Count; m++)
        {
            NavMeshData data = meshes[m];
            if (!IsCarved(data))
            {
                List<int> spans = Footprint(data);
                data.SetCarved(spans, true);
                carved.Add((data, spans));
            }
        }
    }

    private static bool Contains(IReadOnlyList<NavMeshData> meshes, NavMeshData data)
    {
        for (int i = 0; i < meshes.Count; i++)
        {
            if (ReferenceEquals(meshes[i], data))
                return true;
        }
        return false;
    }

    private bool IsCarved(NavMeshData data)
    {
        foreach ((NavMeshData carvedData, _) in carved)
        {
            if (ReferenceEquals(carvedData, data))
                return true;
        }
        return false;
    }

    private void Uncarve()
    {
        foreach ((NavMeshData data, List<int> spans) in carved)
        {
            data.SetCarved(spans, false);
            spans.Clear();
            spareSpans.Push(spans);
        }

        carved.Clear();
    }

    /// <summary>The spans under the footprint grown by the mesh's agent radius, within the obstacle's height.</summary>
    private List<int> Footprint(NavMeshData data)
    {
        var spans = spareSpans.Count > 0 ? spareSpans.Pop() : new List<int>();
        NavHeightField field = data.Field;
        float grow = data.Settings.agentRadius;
        Vector3 scale = Vector3.Abs(transform.lossyScale);
        Vector3 middle = WorldCenter;
        float halfHeight = shape == NavMeshObstacleShape.Capsule ? height * scale.Y * 0.5f : size.Y * scale.Y * 0.5f;
        float bottom = middle.Y - halfHeight - field.StepHeight;
        float top = middle.Y + halfHeight;
        float reach = (shape == NavMeshObstacleShape.Capsule ? radius * MathF.Max(scale.X, scale.Z) : AvoidanceRadius) + grow;
        Quaternion inverse = Quaternion.Inverse(transform.rotation);
        Vector3 half = size * scale * 0.5f + new Vector3(grow);
        field.CellOf(middle.X - reach, middle.Z - reach, out int x0, out int z0);
        field.CellOf(middle.X + reach, middle.Z + reach, out int x1, out int z1);
        for (int z = Math.Max(z0, 0); z <= Math.Min(z1, field.Depth - 1); z++)
        {
            for (int x = Math.Max(x0, 0); x <= Math.Min(x1, field.Width - 1); x++)
            {
                for (int layer = 0; layer < field.SpanCount(x, z); layer++)
                {
                    int span = field.Span(x, z, layer);
                    Vector3 cell = field.SpanCenter(span);
                    if (cell.Y < bottom || cell.Y > top)
                    {
                        continue;
                    }

                    bool inside = shape == NavMeshObstacleShape.Capsule
                        ? new Vector2(cell.X - middle.X, cell.Z - middle.Z).Length() <= reach
                        : InsideBox(Vector3.Transform(cell - middle, inverse), half);
                    if (inside)
                    {
                        spans.Add(span);
                    }
                }
            }
        }

        return spans;
    }

    private static bool InsideBox(Vector3 local, Vector3 half) => MathF.Abs(local.X) <= half.X && MathF.Abs(local.Z) <= half.Z;
}
