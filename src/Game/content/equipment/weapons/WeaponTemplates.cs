using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>
/// Weapon and shield templates: the engine's weapon models by family (a one-handed staff is a sceptre whose orb has
/// the colour of what it shoots), coloured and sized by the type's grade, the better half set with a jewel; each
/// carries the grip (<see cref="EquipmentMount"/>) that joins it to a character's mount point, a weapon also its
/// "TIP". Shields go round, kite and tower up the ladder, the face and rim brightening with it.
/// </summary>
internal static class WeaponTemplates
{
    /// <summary>How far a shield stands out from the forearm it is strapped to.</summary>
    private const float ShieldClearance = 0.05f;

    public static WeaponKind KindOf(EquipSubCategories family) => family switch
    {
        EquipSubCategories.Axe => WeaponKind.Axe,
        EquipSubCategories.AxeTH => WeaponKind.GreatAxe,
        EquipSubCategories.Mace => WeaponKind.Mace,
        EquipSubCategories.MaceTH => WeaponKind.Hammer,
        EquipSubCategories.SwordTH => WeaponKind.GreatSword,
        EquipSubCategories.Staff => WeaponKind.Wand,
        EquipSubCategories.StaffTH => WeaponKind.Staff,
        EquipSubCategories.Bow => WeaponKind.Bow,
        _ => WeaponKind.Sword,
    };

    public static GameObject Weapon(EquipmentDefinition definition)
    {
        var grade = WeaponGrade.Of(definition);
        var kind = KindOf(definition.EquipmentSubCategory);
        var model = kind switch
        {
            WeaponKind.Bow => WeaponModels.Create(kind, grade.Wood, grade.Grip, grade.Scale),
            WeaponKind.Wand => WeaponModels.Create(kind, ElementColour(definition.Ranged.ProjectileType), grade.Wood, 1.7f * grade.Scale),
            WeaponKind.Staff => WeaponModels.Create(kind, grade.Gem ?? grade.Metal, grade.Wood, grade.Scale),
            _ => WeaponModels.Create(kind, grade.Metal, grade.Grip, grade.Scale),
        };
        model.name = definition.Type.ToString();
        if (grade.Gem is { } gem && kind is not (WeaponKind.Wand or WeaponKind.Staff))
            Jewel(model.transform, JewelPlace(kind), gem);
        model.AddComponent<EquipmentMount>();
        return model;
    }

    public static GameObject Shield(EquipmentDefinition definition)
    {
        var grade = WeaponGrade.Of(definition);
        var kind = grade.Rank < 0.25f ? ShieldKind.Round : grade.Rank < 0.7f ? ShieldKind.Kite : ShieldKind.Tower;
        var face = Color.Lerp(grade.Wood, HeraldicColour(grade.Step), Math.Min(grade.Rank * 2f, 0.85f));
        var model = WeaponModels.Shield(kind, face, grade.Metal);
        model.name = definition.Type.ToString();
        if (grade.Gem is { } gem)
            Jewel(model.transform, new Vector3(0f, kind == ShieldKind.Kite ? 0.12f : 0f, 0.05f), gem);
        var mount = model.AddComponent<EquipmentMount>();
        mount.gripOffset = new Vector3(0f, 0f, ShieldClearance);
        return model;
    }

    private static Color HeraldicColour(int step) => step switch
    {
        0 or 1 => new Color(0.55f, 0.16f, 0.12f),
        2 => new Color(0.16f, 0.3f, 0.62f),
        3 => new Color(0.75f, 0.78f, 0.84f),
        4 => new Color(0.12f, 0.35f, 0.2f),
        _ => new Color(0.2f, 0.12f, 0.3f),
    };

    /// <summary>The orb colour of a sceptre by the element its projectile is named after.</summary>
    private static Color ElementColour(string projectile)
    {
        (string Word, Color Colour)[] elements =
        [
            ("Fire", new Color(1f, 0.4f, 0.12f)), ("Water", new Color(0.3f, 0.55f, 1f)), ("Frost", new Color(0.7f, 0.92f, 1f)),
            ("Earth", new Color(0.55f, 0.45f, 0.2f)), ("Poison", new Color(0.35f, 0.9f, 0.25f)), ("Lightning", new Color(1f, 0.95f, 0.35f)),
            ("Storm", new Color(0.4f, 0.85f, 0.95f)), ("Shadow", new Color(0.45f, 0.2f, 0.65f)), ("Light", new Color(1f, 1f, 0.85f)),
        ];
        foreach (var (word, colour) in elements)
        {
            if (projectile.Contains(word, StringComparison.Ordinal))
                return colour;
        }
        return new Color(0.4f, 0.95f, 0.85f);
    }

    /// <summary>Where the jewel sits: on a blade's cross-guard, in the middle of an axe's or hammer's head, on a mace's crown, on a bow's grip.</summary>
    private static Vector3 JewelPlace(WeaponKind kind) => kind switch
    {
        WeaponKind.Sword or WeaponKind.Dagger => new Vector3(0f, 0.095f, 0.03f),
        WeaponKind.GreatSword => new Vector3(0f, 0.165f, 0.03f),
        WeaponKind.Axe => new Vector3(0.02f, 0.55f, 0.1f),
        WeaponKind.GreatAxe => new Vector3(0.02f, 1.05f, 0.15f),
        WeaponKind.Mace => new Vector3(0f, 0.66f, 0f),
        WeaponKind.Hammer => new Vector3(0.085f, 0.98f, 0f),
        _ => new Vector3(0f, 0f, 0.07f),
    };

    private static void Jewel(Transform model, Vector3 place, Color colour)
    {
        var jewel = new GameObject("Jewel");
        jewel.transform.SetParent(model, false);
        jewel.transform.localPosition = place;
        jewel.transform.localScale = Vector3.One * 0.045f;
        var renderer = jewel.AddComponent<MeshRenderer>();
        renderer.mesh = PrimitiveMeshes.Get(PrimitiveType.Sphere);
        renderer.sharedMaterial = new Material(Shader.Find("Unlit/Color")!) { name = "Jewel", color = colour };
    }
}
