using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// The parts of a dressed character model: "Model", whose direct children are the body parts, and
/// "Model/Equipment", which holds the armour pieces. Names are matched without regard to case, and only among
/// direct children, so a bone named like a part ("Head") is never taken for it.
/// </summary>
internal static class HeroModel
{
    public const string EquipmentName = "Equipment";

    public static Transform? Model(GameObject controller) => Child(controller.transform, FigureBuilder.ModelName);

    /// <summary>"Model/" + <paramref name="name"/>, or none.</summary>
    public static Transform? Part(GameObject controller, string name) => Model(controller) is { } model ? Child(model, name) : null;

    /// <summary>"Model/Equipment", which every dressed character carries.</summary>
    public static Transform Container(GameObject controller)
        => Part(controller, EquipmentName)
           ?? throw new InvalidOperationException("EQUIPMENT CONTAINER NOT FOUND: " + controller.name);

    /// <summary>Every direct child of "Model".</summary>
    public static List<Transform> Parts(GameObject controller)
    {
        var parts = new List<Transform>();
        if (Model(controller) is { } model)
        {
            for (int i = 0; i < model.childCount; i++)
                parts.Add(model.GetChild(i));
        }
        return parts;
    }

    /// <summary>The piece under the container at its origin, unturned, on the container's layer.</summary>
    public static void Place(Transform piece, Transform container)
    {
        piece.SetParent(container, false);
        piece.localPosition = System.Numerics.Vector3.Zero;
        piece.localRotation = System.Numerics.Quaternion.Identity;
        piece.gameObject.SetLayerRecursively(container.gameObject.layer);
    }

    /// <summary>
    /// Gives every skinned renderer of the piece that has no skeleton of its own (no bone list, an empty one, or one
    /// whose first bone is gone) a copy of the body part's bones and its root bone, so that it follows the body.
    /// </summary>
    public static SkinnedMeshRenderer[] BindToSkeleton(GameObject piece, SkinnedMeshRenderer body)
    {
        var renderers = piece.GetComponentsInChildren<SkinnedMeshRenderer>(true);
        if (renderers.Length == 0)
            throw new InvalidOperationException("No SkinnedMeshRenderer in equipment");
        foreach (var renderer in renderers)
        {
            var bones = renderer.bones;
            if (bones == null || bones.Length == 0 || bones[0] == null)
            {
                renderer.bones = body.bones;
                renderer.rootBone = body.rootBone;
            }
        }
        return renderers;
    }

    /// <summary>The body part's skinned renderer, or none.</summary>
    public static SkinnedMeshRenderer? Skin(Transform part) => part.GetComponentInChildren<SkinnedMeshRenderer>(true);

    private static Transform? Child(Transform parent, string name)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (string.Equals(child.name, name, StringComparison.OrdinalIgnoreCase))
                return child;
        }
        return null;
    }
}
