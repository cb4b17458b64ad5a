using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Navigation;

/// <summary>
/// Walks its object over the navigation mesh: <see cref="SetDestination"/> asks for a string-pulled path,
/// which the navigation step finds within its budget of search work per frame (<see cref="pathPending"/>
/// until then, while the agent keeps to the path it had). Every frame the agent accelerates along its path,
/// turns towards where it goes, keeps out of other agents and obstacles, never leaves the mesh, and comes to
/// rest at <see cref="stoppingDistance"/>.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    /// <summary>How far from the mesh a destination may lie and still be used (its nearest mesh point is).</summary>
    private const float DestinationReach = 5f;

    [SerializeField] private float _speed = 3.5f;
    [SerializeField] private float _angularSpeed = 120f;
    [SerializeField] private float _acceleration = 8f;
    [SerializeField] private float _stoppingDistance;
    [SerializeField] private float _radius = 0.5f;
    [SerializeField] private float _height = 2f;
    [SerializeField] private float _baseOffset;
    [SerializeField] private bool _autoBraking = true;
    [SerializeField] private int _avoidancePriority = 50;

    private List<Vector3> corners = [];
    private List<Vector3> planned = [];
    private readonly NavCorridor corridor = new();
    private NavMeshData? mesh;
    private int span = -1;
    private Vector3 simulated;
    private Vector3 written;
    private Vector3 requested;
    private Vector3 pathGoal;
    private int corner;
    private int pathVersion;
    private NavMeshPathStatus status = NavMeshPathStatus.PathInvalid;
    private bool pending;
    private bool searching;
    private NavMeshData? planMesh;
    private int planVersion;
    private int planMeshVersion;
    private int planMeshesVersion;
    private int planRebuilds;
    private int pathMeshesVersion;
    private int pathRebuilds;
    private Vector3 planStart;
    private int planStartSpan;
    private Vector3 planGoal;

    public float speed { get => _speed; set => _speed = MathF.Max(value, 0f); }

    /// <summary>Turning speed in degrees per second.</summary>
    public float angularSpeed { get => _angularSpeed; set => _angularSpeed = MathF.Max(value, 0f); }

    public float acceleration { get => _acceleration; set => _acceleration = MathF.Max(value, 0f); }

    public float stoppingDistance { get => _stoppingDistance; set => _stoppingDistance = MathF.Max(value, 0f); }

    public float radius { get => _radius; set => _radius = MathF.Max(value, 0.01f); }

    public float height { get => _height; set => _height = MathF.Max(value, 0.01f); }

    /// <summary>How far above the mesh the object's origin stands.</summary>
    public float baseOffset { get => _baseOffset; set => _baseOffset = value; }

    /// <summary>Slow down before the end of the path so as to stop on it.</summary>
    public bool autoBraking { get => _autoBraking; set => _autoBraking = value; }

    /// <summary>Lower numbers are more important: the less important of two agents gives way.</summary>
    public int avoidancePriority { get => _avoidancePriority; set => _avoidancePriority = Math.Clamp(value, 0, 99); }

    public int areaMask { get; set; } = NavMesh.AllAreas;

    /// <summary>While true the agent brakes to a stop and stays, keeping its path.</summary>
    public bool isStopped { get; set; }

    /// <summary>Whether the agent moves its object; when false it moves only <see cref="nextPosition"/>.</summary>
    public bool updatePosition { get; set; } = true;

    /// <summary>Whether the agent turns its object towards where it walks.</summary>
    public bool updateRotation { get; set; } = true;

    /// <summary>The point last asked for with <see cref="SetDestination"/> (or set here).</summary>
    public Vector3 destination
    {
        get => hasPath || pending ? requested : transform.position;
        set => SetDestination(value);
    }

    public bool hasPath => status != NavMeshPathStatus.PathInvalid;

    /// <summary>True from a request for a new path until the navigation step has found it.</summary>
    public bool pathPending => pending;

    public NavMeshPathStatus pathStatus => status;

    public bool isOnNavMesh => mesh is not null && NavMesh.Meshes.Contains(mesh);

    /// <summary>The velocity the agent moves with.</summary>
    public Vector3 velocity { get; set; }

    /// <summary>The velocity the agent would like to have to follow its path.</summary>
    public Vector3 desiredVelocity { get; private set; }

    /// <summary>Where the agent is on the mesh (the object follows it unless <see cref="updatePosition"/> is off).</summary>
    public Vector3 nextPosition
    {
        get => simulated;
        set => Warp(value);
    }

    /// <summary>The corner the agent is heading for.</summary>
    public Vector3 steeringTarget => hasPath && corner < corners.Count ? corners[corner] : simulated;

    /// <summary>The distance still to walk along the path; 0 without one.</summary>
    public float remainingDistance
    {
        get
        {
            if (!hasPath || corners.Count == 0)
            {
                return 0f;
            }

            float total = 0f;
            Vector3 from = simulated;
            for (int i = corner; i < corners.Count; i++)
            {
                total += Vector3.Distance(from, corners[i]);
                from = corners[i];
            }

            return total;
        }
    }

    /// <summary>The agent's path: the corners from where it stands to its destination.</summary>
    public NavMeshPath path
    {
        get
        {
            var copy = new NavMeshPath { status = status };
            copy.Points.Add(simulated);
            for (int i = corner; i < corners.Count; i++)
            {
                copy.Points.Add(corners[i]);
            }

            return copy;
        }
    }

    /// <summary>
    /// Asks for a path to <paramref name="target"/> (or as near to it as the mesh goes); false when the agent or
    /// the target is off the mesh. A target that moved only a little within the polygon the path ends in (a
    /// chased target) moves the path's end at once; any other is planned by the navigation step.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!EnsureOnMesh())
        {
            return false;
        }

        if (!pending && hasPath && pathVersion == NavMesh.Version && Vector3.DistanceSquared(target, requested) < 1e-10f)
        {
            return true;
        }

        if (!mesh!.SampleNearest(target, DestinationReach, out Vector3 goal, out int goalSpan))
        {
            ResetPath();
            return false;
        }

        requested = target;
        if (!pending && TryMoveEnd(goal, goalSpan))
        {
            return true;
        }

        RequestPlan();
        return true;
    }

    public bool CalculatePath(Vector3 targetPosition, NavMeshPath result)
    {
        result.ClearCorners();
        if (!EnsureOnMesh() || !mesh!.SampleNearest(targetPosition, DestinationReach, out Vector3 goal, out int goalSpan))
        {
            return false;
        }

        result.status = mesh.CalculatePath(simulated, span, goal, goalSpan, result.Points);
        return result.status != NavMeshPathStatus.PathInvalid;
    }

    public void ResetPath()
    {
        pending = false;
        searching = false;
        corners.Clear();
        corridor.Clear();
        corner = 0;
        status = NavMeshPathStatus.PathInvalid;
    }

    /// <summary>Places the agent on the mesh point nearest to <paramref name="newPosition"/>, without a path.</summary>
    public bool Warp(Vector3 newPosition)
    {
        ResetPath();
        velocity = Vector3.Zero;
        if (!Bind(newPosition))
        {
            return false;
        }

        WriteTransform(force: true);
        return true;
    }

    /// <summary>Moves the agent by <paramref name="offset"/> over the mesh, stopping at its edges.</summary>
    public void Move(Vector3 offset)
    {
        if (EnsureOnMesh())
        {
            simulated = mesh!.Constrain(simulated, span, simulated + offset, out span);
            WriteTransform(force: false);
        }
    }

    protected override void OnEnable()
    {
        mesh = null;
        velocity = Vector3.Zero;
        NavigationSystem.Add(this);
    }

    protected override void OnDisable()
    {
        ResetPath();
        NavigationSystem.Remove(this);
    }

    /// <summary>Whether the agent gives way to <paramref name="other"/> when they press against each other.</summary>
    internal bool YieldsTo(NavMeshAgent other) =>
        IsResting == other.IsResting ? avoidancePriority >= other.avoidancePriority : other.IsResting;

    /// <summary>Stopped, without a path, or arrived: others walk round it.</summary>
    internal bool IsResting => isStopped || !hasPath || velocity.LengthSquared() < 1e-4f && desiredVelocity.LengthSquared() < 1e-4f;

    internal Vector3 Simulated => simulated;

    internal NavMeshData? Mesh => mesh;

    /// <summary>First part of a frame: notice moves of the object, renew stale paths, choose the wanted velocity.</summary>
    internal void Plan()
    {
        if (updatePosition && mesh is not null && Vector3.DistanceSquared(transform.position, written) > 1e-6f)
        {
            // Game code placed the object: take the new place as the agent's own.
            Bind(transform.position);
        }

        if (!EnsureOnMesh())
        {
            desiredVelocity = Vector3.Zero;
            return;
        }

        if (hasPath && !pending && pathVersion != NavMesh.Version)
        {
            if (CarvingMissedPath())
            {
                pathVersion = NavMesh.Version;
            }
            else
            {
                RequestPlan();
            }
        }
    }

    /// <summary>Second part: the velocity wanted to follow the path, once the paths of this frame were found.</summary>
    internal void Steer()
    {
        desiredVelocity = mesh is null || isStopped || !hasPath ? Vector3.Zero : PathVelocity();
    }

    /// <summary>
    /// Carries on finding the asked-for path, spending <paramref name="budget"/>; true when the request is
    /// done with (found, refused, or given up), false when the budget ran out first.
    /// </summary>
    internal bool ContinuePlan(ref int budget)
    {
        if (!pending || mesh is null || !this)
        {
            searching = false;
            return true;
        }

        if (searching && (!ReferenceEquals(planMesh, mesh) || planMeshVersion != mesh.Version))
        {
            // The mesh changed under the search: start it again on the mesh as it is now.
            searching = false;
        }

        if (!searching)
        {
            // Every request costs something, even one answered without a search.
            budget--;
            if (!mesh.SampleNearest(requested, DestinationReach, out Vector3 goal, out int goalSpan))
            {
                ResetPath();
                return true;
            }

            planMesh = mesh;
            planMeshVersion = mesh.Version;
            planVersion = NavMesh.Version;
            planMeshesVersion = NavMesh.MeshesVersion;
            planRebuilds = mesh.Polygons.Rebuilds;
            planStart = simulated;
            planStartSpan = span;
            planGoal = goal;
            if (!mesh.BeginPath(mesh.Planner, simulated, span, goal, goalSpan, planned, corridor, out NavMeshPathStatus known))
            {
                UsePlanned(known);
                return true;
            }

            searching = true;
        }

        if (!mesh.Planner.Continue(ref budget))
        {
            return false;
        }

        NavMeshPathStatus found = mesh.EndPath(mesh.Planner, planStart, planStartSpan, planGoal, planned, corridor);
        // Pulling the path taut costs about a polygon's worth of work per corner.
        budget -= planned.Count;
        UsePlanned(found);
        return true;
    }

    /// <summary>Third part: accelerate towards the wanted velocity (changed by avoidance) and walk.</summary>
    internal void Advance(float dt, Vector3 wanted)
    {
        if (mesh is null)
        {
            return;
        }

        velocity = Vector3Ex.MoveTowards(velocity, wanted, acceleration * dt);
        velocity = new Vector3(velocity.X, 0f, velocity.Z);
        if (velocity.LengthSquared() > 0f)
        {
            Vector3 before = simulated;
            simulated = mesh.Constrain(simulated, span, simulated + velocity * dt, out span);
            if (dt > 0f)
            {
                Vector3 actual = (simulated - before) / dt;
                velocity = new Vector3(actual.X, 0f, actual.Z);
            }
        }

        PassCorners();
    }

    /// <summary>Pushes the agent by <paramref name="offset"/> (to end an overlap), staying on the mesh.</summary>
    internal void Nudge(Vector3 offset)
    {
        if (mesh is not null)
        {
            simulated = mesh.Constrain(simulated, span, simulated + offset, out span);
        }
    }

    /// <summary>Last part: move and turn the object.</summary>
    internal void Apply(float dt)
    {
        if (mesh is null)
        {
            return;
        }

        WriteTransform(force: false);
        var flat = new Vector3(velocity.X, 0f, velocity.Z);
        if (updateRotation && flat.LengthSquared() > 0.01f)
        {
            Quaternion facing = QuaternionEx.LookRotation(flat);
            transform.rotation = QuaternionEx.RotateTowards(transform.rotation, facing, angularSpeed * dt);
        }
    }

    private Vector3 PathVelocity()
    {
        float rest = remainingDistance;
        if (corner >= corners.Count || rest <= stoppingDistance + 1e-3f)
        {
            return Vector3.Zero;
        }

        Vector3 to = corners[corner] - simulated;
        to.Y = 0f;
        float length = to.Length();
        if (length < 1e-5f)
        {
            return Vector3.Zero;
        }

        float wanted = speed;
        if (autoBraking && acceleration > 0f)
        {
            float brakeRoom = MathF.Max(rest - stoppingDistance, 0f);
            wanted = MathF.Min(wanted, MathF.Sqrt(2f * acceleration * brakeRoom));
        }

        return to / length * wanted;
    }

    private void PassCorners()
    {
        while (hasPath && corner < corners.Count)
        {
            Vector3 to = corners[corner] - simulated;
            if (new Vector2(to.X, to.Z).Length() > 0.05f)
            {
                break;
            }

            corner++;
        }
    }

    /// <summary>
    /// A goal that moved only a little within the polygon the path ends in (a chased target) just moves the
    /// path's end; the whole path is found anew once it has moved further: a small share of the distance still to walk.
    /// </summary>
    private bool TryMoveEnd(Vector3 goal, int goalSpan)
    {
        if (!hasPath || pathVersion != NavMesh.Version || status != NavMeshPathStatus.PathComplete
            || corners.Count < 2 || corridor.Polys.Count == 0 || mesh!.Field.PolyOf[goalSpan] != corridor.Polys[^1])
        {
            return false;
        }

        float tolerance = Math.Clamp(remainingDistance * 0.05f, 0.1f, 1f);
        if (Vector3.Distance(goal, pathGoal) >= tolerance)
        {
            return false;
        }

        corners[^1] = goal;
        return true;
    }

    private void RequestPlan()
    {
        if (pending)
        {
            return;
        }

        pending = true;
        NavigationSystem.RequestPath(this);
    }

    /// <summary>
    /// Whether the meshes changed since the path was found only by carving away from it: a whole path none of whose
    /// polygons lies in a rebuilt tile still holds, so that an obstacle settling somewhere does not send every agent
    /// of the map searching again.
    /// </summary>
    private bool CarvingMissedPath() => status == NavMeshPathStatus.PathComplete && mesh is not null && ReferenceEquals(mesh, planMesh)
        && pathMeshesVersion == NavMesh.MeshesVersion && corridor.Polys.Count > 0 && !mesh.Polygons.AnyRebuiltSince(corridor.Polys, pathRebuilds);

    /// <summary>The planned path becomes the agent's path.</summary>
    private void UsePlanned(NavMeshPathStatus found)
    {
        (corners, planned) = (planned, corners);
        planned.Clear();
        pending = false;
        searching = false;
        status = found;
        pathVersion = planVersion;
        pathMeshesVersion = planMeshesVersion;
        pathRebuilds = planRebuilds;
        pathGoal = planGoal;
        corner = Math.Min(1, corners.Count);
        PassCorners();
    }

    private bool EnsureOnMesh()
    {
        if (isOnNavMesh && span >= 0)
        {
            return true;
        }

        return Bind(transform.position - new Vector3(0f, baseOffset, 0f));
    }

    private bool Bind(Vector3 position)
    {
        if (!NavMesh.Sample(position, NavMesh.SnapDistance, out NavMeshData? found, out Vector3 point, out int foundSpan))
        {
            mesh = null;
            span = -1;
            return false;
        }

        if (!ReferenceEquals(mesh, found))
        {
            corridor.Clear();
        }

        mesh = found;
        span = foundSpan;
        simulated = point;
        written = transform.position;
        pathVersion = -1;
        return true;
    }

    private void WriteTransform(bool force)
    {
        if (updatePosition || force)
        {
            transform.position = simulated + new Vector3(0f, baseOffset, 0f);
        }

        written = transform.position;
    }
}
