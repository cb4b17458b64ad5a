using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// Dresses a character model from a hero record's armour: every call takes the old pieces off, shows every body
/// part again and mounts the body, lower, head, gloves and boots slots in that order. A piece is one or more
/// skinned meshes bound to the body's own skeleton, so it follows every animation; a piece may hide the part it
/// replaces and the parts its card names. A set piece wears its set's textures and a piece above common rarity
/// has its trim dyed in the rarity's colour.
/// </summary>
public static class HeroInitializer
{
    /// <summary>The marker of a disabled part that only a female hero hides.</summary>
    public const string FemaleOnlyMarker = "(f)";

    /// <summary>The armour layer that carries a piece's rarity colour.</summary>
    public const string TrimLayer = "trim";

    public const string TintableShader = "Mobile/DiffuseColor";

    /// <summary>How far a rarity's colour dyes the trim (0 none, 1 the pure colour).</summary>
    public const float RarityDye = 0.65f;

    private static readonly (KDConsts.EquipSlots Slot, string Part)[] Slots =
    [
        (KDConsts.EquipSlots.Body, HumanoidFigure.Body),
        (KDConsts.EquipSlots.Lower, HumanoidFigure.Lower),
        (KDConsts.EquipSlots.Head, HumanoidFigure.HeadPart),
        (KDConsts.EquipSlots.Gloves, HumanoidFigure.Gloves),
        (KDConsts.EquipSlots.Boots, HumanoidFigure.Boots),
    ];

    public static void MountEquipments(GameObject controller, Hero hero)
    {
        RemoveCurrentEquipments(controller);
        EnableAllParts(controller);
        foreach (var (slot, part) in Slots)
            MountEquipment(controller, hero, slot, part);
    }

    public static void MountEquipment(GameObject controller, Hero hero, KDConsts.EquipSlots slot, string modelPart)
        => MountEquipment(controller, hero, slot, modelPart, false);

    /// <summary>
    /// Mounts the card in <paramref name="slot"/> on the body part <paramref name="modelPart"/>; a body armour that
    /// covers the legs too mounts its leg pieces on "lower" afterwards. Fails when the part or its skinned
    /// renderer is missing, or when a piece has no skinned renderer; a missing piece is logged and skipped.
    /// </summary>
    public static void MountEquipment(GameObject controller, Hero hero, KDConsts.EquipSlots slot, string modelPart, bool isLowerFromBody)
    {
        var part = HeroModel.Part(controller, modelPart) ?? throw new InvalidOperationException("BODY PART NOT FOUND: " + modelPart);
        var skin = HeroModel.Skin(part) ?? throw new InvalidOperationException("SKINNED RENDERER NOT FOUND: " + modelPart);
        var equip = hero.GetCurrentEquipment(slot);
        if (equip == null)
            return;
        var container = HeroModel.Container(controller);
        var templates = HeroOutfit.PartPaths(hero, equip, isLowerFromBody).Select(LevelPrefabs.Load).ToList();
        for (int i = 0; i < templates.Count; i++)
        {
            if (templates[i] is not { } template)
            {
                LogHelper.LogDebugError("Equip prefab not found: " + equip.EquipmentType + (hero.IsFemale ? "_FB1" : "_MB1") + " (" + i + ")");
                continue;
            }
            var piece = Object.Instantiate(template, container);
            HeroModel.Place(piece.transform, container);
            HeroModel.BindToSkeleton(piece, skin);
            if (hero.IsFemale ? equip.IsReplacingPartF : equip.IsReplacingPartM)
                part.gameObject.SetActive(false);
            foreach (var renderer in piece.GetComponentsInChildren<Renderer>(true))
            {
                ApplySetColors(equip, renderer);
                ApplyRarityTrim(equip, renderer);
            }
            DisableParts(controller, hero.IsFemale, equip.DisabledParts);
        }
        if (!isLowerFromBody && equip.IsIncludingLower)
            MountEquipment(controller, hero, slot, HumanoidFigure.Lower, true);
    }

    /// <summary>
    /// A set piece (set 1 and up) swaps each main texture for its set's variant from the armour family's folder,
    /// the texture's name followed by "_" and the set number + 1; a variant that is missing leaves the texture.
    /// </summary>
    public static void ApplySetColors(GameCardEquipment equip, Renderer renderer)
    {
        if (equip.SetNumber <= 0)
            return;
        foreach (var material in renderer.materials)
        {
            if (material.mainTexture is { } texture
                && LevelPrefabs.GetEquipmentTexture(equip, texture.name + "_" + (equip.SetNumber + 1)) is { } variant)
                material.mainTexture = variant;
        }
    }

    /// <summary>Above common rarity, the trim layer of a piece is dyed in the rarity's colour, so a player sees it on the body.</summary>
    public static void ApplyRarityTrim(GameCardEquipment equip, Renderer renderer)
    {
        if (equip.Rarity <= KDConsts.EquipRarities.A_Common || !string.Equals(renderer.name, TrimLayer, StringComparison.OrdinalIgnoreCase))
            return;
        var dye = Color.Lerp(Color.white, CardsHelper.GetColorByRarity(equip.Rarity), RarityDye);
        var tintable = Shader.Find(TintableShader);
        foreach (var material in renderer.materials)
        {
            material.shader = tintable!;
            material.color = dye;
        }
    }

    /// <summary>
    /// Hides "Model/" + each comma-separated entry that exists; an entry marked "(f)" only on a female hero, and
    /// then looked up without the marker.
    /// </summary>
    public static void DisableParts(GameObject controller, bool isFemale, string? disabledParts)
    {
        if (string.IsNullOrEmpty(disabledParts))
            return;
        foreach (string entry in disabledParts.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            string name = entry;
            if (entry.Contains(FemaleOnlyMarker, StringComparison.Ordinal))
            {
                if (!isFemale)
                    continue;
                name = entry.Replace(FemaleOnlyMarker, string.Empty, StringComparison.Ordinal);
            }
            HeroModel.Part(controller, name)?.gameObject.SetActive(false);
        }
    }

    /// <summary>Destroys every armour piece at the end of the frame; until then the old pieces stay beside any new ones.</summary>
    public static void RemoveCurrentEquipments(GameObject controller)
    {
        if (HeroModel.Part(controller, HeroModel.EquipmentName) is not { } container)
            return;
        var pieces = new List<GameObject>();
        for (int i = 0; i < container.childCount; i++)
            pieces.Add(container.GetChild(i).gameObject);
        foreach (var piece in pieces)
            Object.Destroy(piece);
    }

    /// <summary>Shows every direct child of "Model".</summary>
    public static void EnableAllParts(GameObject controller)
    {
        foreach (var part in HeroModel.Parts(controller))
            part.gameObject.SetActive(true);
    }
}
