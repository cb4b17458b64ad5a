using Keldra.Engine.Core;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// Dresses a character model with armour pieces that already exist in a scene: each piece is named after the body
/// part it covers and is itself moved onto the model. No set colours, rarity or disabled parts apply here.
/// </summary>
public static class HeroInitializerUtils
{
    /// <summary>
    /// Moves every direct child of <paramref name="maleEquipsContainer"/> onto the body part of its name and hides
    /// that part, except the head. A piece whose part (or the part's skinned renderer) is missing is logged and left
    /// where it is; a piece without a skinned renderer fails.
    /// </summary>
    public static void MountEquipments(GameObject controller, GameObject maleEquipsContainer)
    {
        var pieces = new List<Transform>();
        for (int i = 0; i < maleEquipsContainer.transform.childCount; i++)
            pieces.Add(maleEquipsContainer.transform.GetChild(i));
        foreach (var piece in pieces)
        {
            string name = piece.name;
            if (HeroModel.Part(controller, name) is not { } part)
            {
                LogHelper.LogInfo("BODY PART NOT FOUND: " + name);
                continue;
            }
            if (HeroModel.Skin(part) is not { } skin)
            {
                LogHelper.LogInfo("SKINNED RENDERER NOT FOUND: " + name);
                continue;
            }
            HeroModel.Place(piece, HeroModel.Container(controller));
            HeroModel.BindToSkeleton(piece.gameObject, skin);
            if (!string.Equals(name, HumanoidFigure.HeadPart, StringComparison.OrdinalIgnoreCase))
                part.gameObject.SetActive(false);
        }
    }

    public static void DisableParts(GameObject controller, bool isFemale, string? disabledParts)
        => HeroInitializer.DisableParts(controller, isFemale, disabledParts);

    public static void RemoveCurrentEquipments(GameObject controller) => HeroInitializer.RemoveCurrentEquipments(controller);

    public static void EnableAllParts(GameObject controller) => HeroInitializer.EnableAllParts(controller);
}
