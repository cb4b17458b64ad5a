using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Content.Equipment;
using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.App.Demos;

/// <summary>
/// Dresses a humanoid figure the way the hero is dressed: each armour card's pieces are put under
/// "Model/Equipment" and given the bones and root bone of the body part they go on, the part they replace is
/// hidden, a set's textures are swapped in; weapons and shields are joined to the figure's mount points by their grip.
/// </summary>
internal static class GalleryDresser
{
    public static void Wear(GameObject figure, bool female, EquipCardTypes type, int setNumber)
    {
        var definition = GameCardEquipmentHelper.GetEquipmentDefinition(type);
        string part = definition.EquipmentCategory.ToString().ToLowerInvariant();
        int count = female ? definition.NumberOfPartsF : definition.NumberOfPartsM;
        var pieces = Enumerable.Range(1, Math.Max(count, 1))
            .Select(n => EquipmentPaths.ArmourPiece(definition.EquipmentMacroType, female, definition.EquipmentCategory, n));
        Mount(figure, part, pieces, definition, female, setNumber);
        if (!definition.IsIncludingLower)
            return;
        int legs = female ? definition.NumberOfPartsFLower : definition.NumberOfPartsMLower;
        var legPieces = Enumerable.Range(count + 1, legs)
            .Select(n => EquipmentPaths.ArmourLegsPiece(definition.EquipmentMacroType, female, definition.EquipmentCategory, n));
        Mount(figure, HumanoidFigure.Lower, legPieces, definition, female, setNumber);
    }

    public static void Hold(GameObject figure, EquipCardTypes type)
    {
        var definition = GameCardEquipmentHelper.GetEquipmentDefinition(type);
        bool shield = definition.EquipmentCategory == EquipCategories.Shield;
        string path = shield ? EquipmentPaths.Shield(type) : EquipmentPaths.Weapon(definition.EquipmentSubCategory, type);
        var template = Resources.Load<GameObject>(path);
        if (template == null)
        {
            Debug.LogError("No model at " + path);
            return;
        }
        var model = Object.Instantiate(template, figure.transform.Find(FigureBuilder.ModelName));
        string point = definition.EquipmentSubCategory == EquipSubCategories.Bow ? CharMountPoints.LeftHand
            : shield ? CharMountPoints.LeftShield : CharMountPoints.RightHand;
        model.GetComponentInChildren<EquipmentMount>()!.Connect(figure.GetComponent<CharacterMountPoints>()!, point);
    }

    private static void Mount(GameObject figure, string partName, IEnumerable<string> paths, EquipmentDefinition definition, bool female, int setNumber)
    {
        var model = figure.transform.Find(FigureBuilder.ModelName)!;
        var part = model.Find(partName)!;
        var body = part.GetComponent<SkinnedMeshRenderer>()!;
        var container = model.Find("Equipment")!;
        foreach (string path in paths)
        {
            var template = Resources.Load<GameObject>(path);
            if (template == null)
            {
                Debug.LogError("No armour piece at " + path);
                continue;
            }
            var piece = Object.Instantiate(template, container);
            foreach (var renderer in piece.GetComponentsInChildren<SkinnedMeshRenderer>())
            {
                if (renderer.bones.Length == 0)
                {
                    renderer.bones = body.bones;
                    renderer.rootBone = body.rootBone;
                }
                if (setNumber > 0)
                    ApplySet(renderer, definition.EquipmentMacroType, setNumber);
            }
            if (female ? definition.IsReplacingPartF : definition.IsReplacingPartM)
                part.gameObject.SetActive(false);
        }
    }

    private static void ApplySet(SkinnedMeshRenderer renderer, EquipmentMacroTypes family, int setNumber)
    {
        foreach (var material in renderer.materials)
        {
            if (material.mainTexture is { } texture
                && Resources.Load<Texture2D>(EquipmentPaths.Texture(family, EquipmentPaths.SetTextureName(texture.name, setNumber))) is { } set)
                material.mainTexture = set;
        }
    }
}
