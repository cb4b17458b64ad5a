using System.Numerics;
using System.Runtime.InteropServices;
using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// What each camera draws and in which order, worked out apart from the drawing itself. Per camera: the merged
/// static batches and the enabled mesh and skinned mesh renderers on its layers that lie in its view and within the
/// drawing distance (a small thing, only as far as it still covers a few pixels), as draw items. The parts of a figure that share a skeleton and draw alike become one item;
/// opaque items go nearest first whatever their material (what stands in front hides what is behind it before that
/// is shaded, which a renderer on the processor pays for per pixel), those that may drop pixels after the rest;
/// see-through ones far to near.
/// </summary>
internal sealed class DrawList
{
    /// <summary>Most bones one draw can move (the shader's bone matrix array).</summary>
    public const int MaxBones = 60;

    private const int SweepEveryFrames = 120;

    /// <summary>
    /// How many times its own size away a thing is still drawn by a camera with perspective: farther, it covers
    /// fewer than about seven pixels of a 720-line picture, and a small prop is left out there.
    /// </summary>
    public const float SmallThingReach = 100f;

    private readonly SkeletonPoses _poses = new();
    private readonly SkinCombiner _combiner = new();
    private readonly List<(float Distance, Renderer Renderer)> _byDistance = [];
    private readonly List<DrawItem> _opaqueItems = [];
    private readonly List<DrawItem> _transparentItems = [];
    private readonly List<(SkeletonPose Pose, MaterialState State, Mesh Mesh, Bounds Box, int Layer)> _skins = [];
    private readonly Dictionary<(SkeletonPose, MaterialState), List<int>> _groups = [];
    private readonly Dictionary<(SkeletonPose, MaterialState), (SkeletonPose, MaterialState)> _texturedByBare = [];
    private readonly List<(SkeletonPose, MaterialState)> _joined = [];
    private readonly HashSet<int> _untextured = [];
    private readonly List<bool> _partsUntextured = [];
    private readonly List<List<int>> _spareLists = [];
    private readonly Dictionary<SkeletonPose, int> _poseMatrices = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _parts = [];
    private Matrix4x4[] _matrices = new Matrix4x4[512];
    private int _matrixCount;
    private int _frame = -1;
    private int _lastSweep;
    private int _unloadsSeen;
    private int _unloadFrame = -1;
    private Frustum _frustum;
    private Vector3 _eye;
    private float _farthestSquared;
    private bool _perspective;

    // The layer of the renderer whose items are being added; the lights that reach it depend on it.
    private int _layer;

    public List<Camera> cameras { get; } = [];

    /// <summary>The opaque renderers the camera draws, in the order they were enabled.</summary>
    public List<Renderer> opaque { get; } = [];

    /// <summary>See-through renderers, farthest first, so nearer ones blend over them.</summary>
    public List<Renderer> transparent { get; } = [];

    /// <summary>Opaque draws, nearest reach first; those that may drop pixels last.</summary>
    public List<DrawItem> opaqueItems => _opaqueItems;

    /// <summary>See-through draws, farthest first.</summary>
    public List<DrawItem> transparentItems => _transparentItems;

    public ReadOnlySpan<Matrix4x4> matrices => _matrices.AsSpan(0, _matrixCount);

    public int drawCount => _opaqueItems.Count + _transparentItems.Count;

    public ViewSettings settings { get; private set; }

    /// <summary>The cameras to draw this frame by ascending depth, equal depths in the order they were enabled: the enabled ones and those asked to render once.</summary>
    public void CollectCameras()
    {
        cameras.Clear();
        Add(Camera.Enabled);
        Add(Camera.RenderRequests);
        Camera.RenderRequests.Clear();
    }

    /// <summary>Works out the camera's draw items (and which renderers it draws).</summary>
    public void CollectRenderers(Camera camera)
    {
        BeginFrame();
        opaque.Clear();
        transparent.Clear();
        _byDistance.Clear();
        _opaqueItems.Clear();
        _transparentItems.Clear();
        _poseMatrices.Clear();
        _skins.Clear();
        _matrixCount = 0;
        settings = ViewSettings.For(camera);
        _frustum = Frustum.Of(camera);
        _eye = camera.transform.position;
        _farthestSquared = settings.DrawDistance * settings.DrawDistance;
        _perspective = !camera.orthographic;
        int mask = camera.cullingMask;

        CollectBatches(mask);
        foreach (var renderer in Renderer.Enabled)
        {
            if (renderer.staticBatch is not null || (mask & (1 << renderer.gameObject.layer)) == 0)
                continue;
            if (renderer is MeshRenderer { mesh: { } mesh } meshRenderer && mesh)
                CollectMesh(meshRenderer, mesh, renderer.transform.localToWorldMatrix, meshRenderer.WorldBounds());
            else if (renderer is SkinnedMeshRenderer { sharedMesh: { } skinnedMesh } skinned && skinnedMesh)
                CollectSkinned(skinned, skinnedMesh);
        }
        GroupSkins();

        _opaqueItems.Sort(static (a, b) => a.State.discards != b.State.discards ? a.State.discards.CompareTo(b.State.discards)
            : a.Reach != b.Reach ? a.Reach.CompareTo(b.Reach) : a.SortKey.CompareTo(b.SortKey));
        _transparentItems.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        _byDistance.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (_, renderer) in _byDistance)
            transparent.Add(renderer);
    }

    private void Add(List<Camera> source)
    {
        foreach (var camera in source)
        {
            if (!camera || cameras.Contains(camera))
                continue;
            int at = cameras.Count;
            while (at > 0 && cameras[at - 1].depth > camera.depth)
                at--;
            cameras.Insert(at, camera);
        }
    }

    /// <summary>
    /// Once a frame: static batches brought up to date, and now and then unused skeletons and merges forgotten. After
    /// a scene unloaded its skeletons go at once and, a frame later, every merge the scenes left did not draw, so
    /// that nothing here holds the scene that went.
    /// </summary>
    private void BeginFrame()
    {
        int frame = Time.frameCount;
        if (frame == _frame)
            return;
        _frame = frame;
        StaticBatch.RefreshAll();
        if (SceneManager.unloadCount != _unloadsSeen)
        {
            _unloadsSeen = SceneManager.unloadCount;
            _unloadFrame = frame;
            _poses.Sweep(frame);
        }
        else if (_unloadFrame >= 0 && frame > _unloadFrame)
        {
            _combiner.ForgetNotDrawnSince(_unloadFrame);
            _unloadFrame = -1;
        }
        if (frame - _lastSweep >= SweepEveryFrames)
        {
            _lastSweep = frame;
            _poses.Sweep(frame);
            _combiner.Sweep(frame);
        }
    }

    private bool Visible(in Bounds box)
    {
        if (!_frustum.Intersects(box))
            return false;
        float distanceSquared = Vector3.DistanceSquared(_eye, box.ClosestPoint(_eye));
        if (distanceSquared > _farthestSquared)
            return false;
        if (!_perspective)
            return true;
        var size = box.size;
        float reach = SmallThingReach * MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        return distanceSquared <= reach * reach;
    }

    private void CollectBatches(int mask)
    {
        foreach (var batch in StaticBatch.All)
        {
            if (!batch.TryGetToWorld(out var toWorld))
                continue;
            int matrix = -1;
            foreach (var chunk in batch.chunks)
            {
                if (chunk.mesh is not { } mesh || (mask & (1 << chunk.layer)) == 0)
                    continue;
                var box = BoundsMath.Transform(chunk.bounds, toWorld);
                if (!Visible(box))
                    continue;
                if (matrix < 0)
                    matrix = AddMatrix(toWorld);
                _layer = chunk.layer;
                AddItem(mesh, -1, chunk.material.state, matrix, 1, box);
            }
        }
    }

    private void CollectMesh(Renderer renderer, Mesh mesh, in Matrix4x4 toWorld, in Bounds box)
    {
        if (!Visible(box))
            return;
        NoteRenderer(renderer, box);
        _layer = renderer.gameObject.layer;
        int matrix = AddMatrix(toWorld);
        var materials = renderer.MaterialSpan;
        if (materials.Length == 0)
        {
            AddItem(mesh, 0, MaterialState.Default, matrix, 1, box);
            return;
        }
        for (int slot = 0; slot < materials.Length; slot++)
        {
            var state = materials[slot] is { } m && m ? m.state : MaterialState.Default;
            AddItem(mesh, Math.Min(slot, mesh.subMeshCount - 1), state, matrix, 1, box);
        }
    }

    private void CollectSkinned(SkinnedMeshRenderer renderer, Mesh mesh)
    {
        var skin = renderer.boneSpace;
        var pose = skin is null ? null : _poses.For(renderer.BoneSpan);
        if (skin?.mesh is not { } boneMesh || pose is null || pose.boneCount > MaxBones || skin.boneBounds.Length > pose.boneCount)
        {
            CollectMesh(renderer, mesh, renderer.transform.localToWorldMatrix, renderer.WorldBounds());
            return;
        }
        var bones = pose.Matrices(_frame);
        Bounds box = default;
        bool first = true;
        for (int b = 0; b < skin.boneBounds.Length; b++)
        {
            if (!skin.TryGetBoneBounds(b, out var local) || bones[b].M44 == 0f)
                continue;
            box = BoundsMath.Union(box, BoundsMath.Transform(local, bones[b]), first);
            first = false;
        }
        if (first || !Visible(box))
            return;
        bool seeThrough = NoteRenderer(renderer, box);
        var materials = renderer.MaterialSpan;
        if (materials.Length <= 1 && boneMesh.subMeshCount == 1 && !seeThrough)
        {
            var state = materials.Length == 1 && materials[0] is { } only && only ? only.state : MaterialState.Default;
            _skins.Add((pose, state, boneMesh, box, renderer.gameObject.layer));
            return;
        }
        _layer = renderer.gameObject.layer;
        int matrix = PoseMatrices(pose);
        for (int slot = 0; slot < Math.Max(materials.Length, 1); slot++)
        {
            var state = slot < materials.Length && materials[slot] is { } m && m ? m.state : MaterialState.Default;
            AddItem(boneMesh, Math.Min(slot, boneMesh.subMeshCount - 1), state, matrix, pose.boneCount, box);
        }
    }

    /// <summary>Counts the renderer as drawn; true when its first material is see-through.</summary>
    private bool NoteRenderer(Renderer renderer, in Bounds box)
    {
        var materials = renderer.MaterialSpan;
        bool seeThrough = materials.Length > 0 && materials[0] is { } m && m && m.isTransparent;
        if (seeThrough)
            _byDistance.Add((Vector3.DistanceSquared(_eye, box.center), renderer));
        else
            opaque.Add(renderer);
        return seeThrough;
    }

    /// <summary>
    /// The figures' parts that share a skeleton and a material state, each such set one item. Parts in a state
    /// without a texture join the parts of the same figure whose state differs from theirs only by its texture, so a
    /// figure with a skin texture and plain clothes is still one draw.
    /// </summary>
    private void GroupSkins()
    {
        foreach (var list in _groups.Values)
        {
            list.Clear();
            _spareLists.Add(list);
        }
        _groups.Clear();
        for (int i = 0; i < _skins.Count; i++)
        {
            var key = (_skins[i].Pose, _skins[i].State);
            if (!_groups.TryGetValue(key, out var members))
            {
                members = _spareLists.Count > 0 ? _spareLists[^1] : [];
                if (_spareLists.Count > 0)
                    _spareLists.RemoveAt(_spareLists.Count - 1);
                _groups[key] = members;
            }
            members.Add(i);
        }
        JoinUntextured();
        foreach (var ((pose, state), members) in _groups)
        {
            int matrix = PoseMatrices(pose);
            int start = 0;
            while (start < members.Count)
            {
                _parts.Clear();
                _partsUntextured.Clear();
                int vertices = 0;
                Bounds box = default;
                int end = start;
                while (end < members.Count && (end == start || vertices + _skins[members[end]].Mesh.vertexCount <= Mesh.MaxVertices))
                {
                    var skin = _skins[members[end]];
                    _parts.Add(skin.Mesh);
                    _partsUntextured.Add(_untextured.Contains(members[end]));
                    vertices += skin.Mesh.vertexCount;
                    box = BoundsMath.Union(box, skin.Box, end == start);
                    end++;
                }
                var mesh = _parts.Count == 1 ? _parts[0] : _combiner.Get(CollectionsMarshal.AsSpan(_parts), CollectionsMarshal.AsSpan(_partsUntextured), _frame);
                _layer = _skins[members[start]].Layer;
                AddItem(mesh, -1, state, matrix, pose.boneCount, box);
                start = end;
            }
        }
    }

    /// <summary>Moves each untextured set into the textured set of the same figure that differs from it only by the texture.</summary>
    private void JoinUntextured()
    {
        _texturedByBare.Clear();
        _joined.Clear();
        _untextured.Clear();
        foreach (var key in _groups.Keys)
        {
            if (key.Item2.Texture is not null)
                _texturedByBare.TryAdd((key.Item1, key.Item2 with { Texture = null }), key);
        }
        if (_texturedByBare.Count == 0)
            return;
        foreach (var (key, members) in _groups)
        {
            if (key.Item2.Texture is not null || !_texturedByBare.TryGetValue(key, out var textured))
                continue;
            foreach (int member in members)
                _untextured.Add(member);
            _groups[textured].AddRange(members);
            _joined.Add(key);
        }
        foreach (var key in _joined)
        {
            var members = _groups[key];
            _groups.Remove(key);
            members.Clear();
            _spareLists.Add(members);
        }
    }

    private int PoseMatrices(SkeletonPose pose)
    {
        if (_poseMatrices.TryGetValue(pose, out int start))
            return start;
        var bones = pose.Matrices(_frame);
        start = Reserve(bones.Length);
        bones.CopyTo(_matrices.AsSpan(start));
        _poseMatrices[pose] = start;
        return start;
    }

    private int AddMatrix(in Matrix4x4 matrix)
    {
        int at = Reserve(1);
        _matrices[at] = matrix;
        return at;
    }

    private int Reserve(int count)
    {
        if (_matrixCount + count > _matrices.Length)
            Array.Resize(ref _matrices, Math.Max(_matrices.Length * 2, _matrixCount + count));
        int at = _matrixCount;
        _matrixCount += count;
        return at;
    }

    private void AddItem(Mesh mesh, int subMesh, in MaterialState state, int firstMatrix, int matrixCount, in Bounds box)
    {
        if (state.Shader.isShadow && !settings.Shadows)
            return;
        float distance = Vector3.DistanceSquared(_eye, box.center);
        var item = new DrawItem
        {
            Mesh = mesh,
            Box = box,
            SubMesh = subMesh,
            State = state,
            FirstMatrix = firstMatrix,
            MatrixCount = matrixCount,
            Distance = distance,
            Reach = MathF.Sqrt(distance) + box.extents.Length(),
            SortKey = state.sortKey,
            Layer = _layer,
            Mirrored = _matrices[firstMatrix].GetDeterminant() < 0f,
        };
        if (state.transparent)
            _transparentItems.Add(item);
        else
            _opaqueItems.Add(item);
    }
}
