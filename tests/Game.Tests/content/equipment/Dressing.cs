using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Domain.Cards;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.Content.Equipment;

/// <summary>
/// Puts a card's pieces on a humanoid figure as the hero is dressed: each piece under "Model/Equipment", its
/// renderers without bones given the body part's bone list and root bone, the replaced part hidden.
/// </summary>
internal static class Dressing
{
    public static List<GameObject> Wear(GameObject figure, EquipmentDefinition definition, bool female)
    {
        string part = definition.EquipmentCategory.ToString().ToLowerInvariant();
        var pieces = Mount(figure, part, EquipmentTables.PiecePaths(definition, female, legs: false), definition, female);
        if (definition.IsIncludingLower)
            pieces.AddRange(Mount(figure, HumanoidFigure.Lower, EquipmentTables.PiecePaths(definition, female, legs: true), definition, female));
        return pieces;
    }

    private static List<GameObject> Mount(GameObject figure, string partName, IEnumerable<string> paths, EquipmentDefinition definition, bool female)
    {
        var part = figure.transform.Find("Model/" + partName)!;
        var body = part.GetComponent<SkinnedMeshRenderer>()!;
        var mounted = new List<GameObject>();
        foreach (string path in paths)
        {
            var piece = Object.Instantiate(Resources.Load<GameObject>(path)!, figure.transform.Find("Model/Equipment"));
            foreach (var renderer in piece.GetComponentsInChildren<SkinnedMeshRenderer>(true))
            {
                if (renderer.bones.Length == 0)
                {
                    renderer.bones = body.bones;
                    renderer.rootBone = body.rootBone;
                }
            }
            if (female ? definition.IsReplacingPartF : definition.IsReplacingPartM)
                part.gameObject.SetActive(false);
            mounted.Add(piece);
        }
        return mounted;
    }

    /// <summary>The box round everything the renderers below <paramref name="root"/> draw, where the bones are now.</summary>
    public static Bounds BoundsOf(GameObject root)
    {
        var renderers = root.GetComponentsInChildren<SkinnedMeshRenderer>(true);
        var box = renderers[0].bounds;
        foreach (var renderer in renderers.Skip(1))
            box.Encapsulate(renderer.bounds);
        return box;
    }
}
