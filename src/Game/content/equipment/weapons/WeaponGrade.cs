using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>
/// Where a weapon or shield type stands in its family's ladder of tiers (0 the first, 1 the last), and the
/// colours and size that climb with it: rusty iron, iron, steel, mithril, gold, then enchanted dark metal.
/// </summary>
internal readonly record struct WeaponGrade(float Rank)
{
    private static readonly Color[] Metals =
    [
        new(0.5f, 0.45f, 0.4f), new(0.6f, 0.61f, 0.63f), new(0.8f, 0.82f, 0.86f),
        new(0.62f, 0.8f, 0.98f), new(0.95f, 0.76f, 0.3f), new(0.5f, 0.34f, 0.78f),
    ];

    private static readonly Color[] Grips =
    [
        new(0.45f, 0.3f, 0.16f), new(0.36f, 0.22f, 0.12f), new(0.28f, 0.17f, 0.1f),
        new(0.18f, 0.24f, 0.45f), new(0.55f, 0.12f, 0.1f), new(0.12f, 0.1f, 0.14f),
    ];

    private static readonly Color[] Woods =
    [
        new(0.62f, 0.44f, 0.24f), new(0.5f, 0.32f, 0.16f), new(0.36f, 0.2f, 0.1f),
        new(0.24f, 0.28f, 0.36f), new(0.88f, 0.72f, 0.32f), new(0.3f, 0.14f, 0.4f),
    ];

    private static readonly Color[] Gems =
    [
        new(0.3f, 0.6f, 1f), new(1f, 0.25f, 0.2f), new(0.45f, 1f, 0.8f),
    ];

    /// <summary>The grade of a type: its tier (the number its name ends with) among its family's tiers.</summary>
    public static WeaponGrade Of(EquipmentDefinition definition)
    {
        int tiers = Enum.GetValues<EquipCardTypes>()
            .Select(GameCardEquipmentHelper.GetEquipmentDefinition)
            .Count(d => d.EquipmentCategory == definition.EquipmentCategory && d.EquipmentSubCategory == definition.EquipmentSubCategory);
        return new WeaponGrade(tiers > 1 ? (Tier(definition.Type) - 1f) / (tiers - 1f) : 0f);
    }

    /// <summary>0 to 5, the step of the colour ladders.</summary>
    public int Step => Math.Clamp((int)MathF.Round(Rank * (Metals.Length - 1)), 0, Metals.Length - 1);

    public Color Metal => Metals[Step];

    public Color Grip => Grips[Step];

    public Color Wood => Woods[Step];

    public float Scale => 0.92f + 0.2f * Rank;

    /// <summary>The jewel the better half of the ladder is set with; null below it.</summary>
    public Color? Gem => Step >= 3 ? Gems[Step - 3] : null;

    private static int Tier(EquipCardTypes type)
    {
        string name = type.ToString();
        int digits = name.Length;
        while (digits > 0 && char.IsDigit(name[digits - 1]))
            digits--;
        return digits < name.Length ? int.Parse(name[digits..], System.Globalization.CultureInfo.InvariantCulture) : 1;
    }
}
