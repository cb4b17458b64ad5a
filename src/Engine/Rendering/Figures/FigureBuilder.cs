using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering.Figures;

/// <summary>
/// Builds a figure the way a character model is laid out: a root object with a child "Model" holding the skeleton
/// ("Model/Armature") and one skinned part object per named part, every part bound to the whole skeleton. Shapes
/// are placed in the space of the bone that moves them.
/// </summary>
public sealed class FigureBuilder
{
    public const string ModelName = "Model";
    public const string ArmatureName = "Armature";

    private readonly GameObject _root;
    private readonly Transform _model;
    private readonly Transform _armature;
    private readonly List<Transform> _bones = [];
    private readonly Dictionary<string, int> _boneIndex = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<(string Part, FigureShape Shape, int Bone, Matrix4x4 Placement, Color Color)> _shapes = [];
    private readonly List<string> _partOrder = [];

    public FigureBuilder(string name)
    {
        _root = new GameObject(name);
        _model = new GameObject(ModelName).transform;
        _model.SetParent(_root.transform, false);
        _armature = new GameObject(ArmatureName).transform;
        _armature.SetParent(_model, false);
    }

    public GameObject root => _root;
    public Transform model => _model;

    /// <summary>Adds a bone below <paramref name="parent"/> (the armature when null) at a position in the parent's space.</summary>
    public Transform AddBone(string name, string? parent, Vector3 localPosition)
    {
        if (_boneIndex.ContainsKey(name))
            throw new ArgumentException($"The figure '{_root.name}' already has a bone '{name}'", nameof(name));
        var bone = new GameObject(name).transform;
        bone.SetParent(parent is null ? _armature : Bone(parent), false);
        bone.localPosition = localPosition;
        _boneIndex[name] = _bones.Count;
        _bones.Add(bone);
        return bone;
    }

    public Transform Bone(string name)
        => _boneIndex.TryGetValue(name, out int i) ? _bones[i] : throw new ArgumentException($"The figure '{_root.name}' has no bone '{name}'", nameof(name));

    public bool HasBone(string name) => _boneIndex.ContainsKey(name);

    /// <summary>Adds a shape to the part <paramref name="part"/>, placed in the space of <paramref name="bone"/> and moved by it.</summary>
    public FigureBuilder Shape(string part, string bone, FigureShape shape, Vector3 center, Vector3 size, Color color, Vector3 eulerDegrees = default)
    {
        if (!_boneIndex.TryGetValue(bone, out int index))
            throw new ArgumentException($"The figure '{_root.name}' has no bone '{bone}'", nameof(bone));
        if (!_partOrder.Contains(part))
            _partOrder.Add(part);
        _shapes.Add((part, shape, index, ShapeMesh.Place(center, size, eulerDegrees), color));
        return this;
    }

    /// <summary>An empty object below a bone where equipment is attached.</summary>
    public Transform Mount(string name, string bone, Vector3 localPosition, Vector3 eulerDegrees = default)
    {
        var mount = new GameObject(name).transform;
        mount.SetParent(Bone(bone), false);
        mount.localPosition = localPosition;
        mount.localRotation = QuaternionEx.Euler(eulerDegrees);
        return mount;
    }

    /// <summary>Makes the part meshes and renderers; the figure stands at the origin facing +Z.</summary>
    public GameObject Build()
    {
        var toModel = new Matrix4x4[_bones.Count];
        var bindposes = new Matrix4x4[_bones.Count];
        var modelFromWorld = _model.worldToLocalMatrix;
        for (int b = 0; b < _bones.Count; b++)
        {
            toModel[b] = _bones[b].localToWorldMatrix * modelFromWorld;
            Matrix4x4.Invert(toModel[b], out bindposes[b]);
        }
        var bones = _bones.ToArray();
        foreach (string part in _partOrder)
        {
            var mesh = new ShapeMesh();
            foreach (var shape in _shapes)
            {
                if (shape.Part == part)
                    mesh.Add(shape.Shape, shape.Placement * toModel[shape.Bone], shape.Color, shape.Bone);
            }
            var partObject = new GameObject(part);
            partObject.transform.SetParent(_model, false);
            var renderer = partObject.AddComponent<SkinnedMeshRenderer>();
            renderer.sharedMesh = mesh.Build(_root.name + " " + part, bindposes);
            renderer.bones = bones;
            renderer.rootBone = bones.Length > 0 ? bones[0] : null;
            renderer.sharedMaterial = new Material(Color.white) { name = part };
        }
        return _root;
    }
}
