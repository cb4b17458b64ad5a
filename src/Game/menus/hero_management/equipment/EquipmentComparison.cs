using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// How a piece's headline value (damage per second, armour, inventory places) stands against another piece of
/// the same slot: higher is better. Rings have none, and an unidentified piece shows no numbers to weigh.
/// </summary>
public static class EquipmentComparison
{
    public const string BetterColour = "#5fdc5f";
    public const string WorseColour = "#f04a3a";

    public static float? HeadlineValue(GameCardEquipment card) => card.EquipmentCategory switch
    {
        KDConsts.EquipCategories.Weapon => card.GetDamagePerSecond(),
        KDConsts.EquipCategories.Body or KDConsts.EquipCategories.Shield or KDConsts.EquipCategories.Gloves
            or KDConsts.EquipCategories.Head or KDConsts.EquipCategories.Boots or KDConsts.EquipCategories.Lower => card.GetArmorClass(),
        KDConsts.EquipCategories.Belt => card.Effects.IncreaseInventorySize,
        _ => null,
    };

    /// <summary>Positive when <paramref name="card"/>'s value is the higher, negative when the lower, 0 when even or not comparable.</summary>
    public static int Against(GameCardEquipment card, GameCardEquipment other)
    {
        if (card.IsUnidentified || other.IsUnidentified || HeadlineValue(card) is not { } mine || HeadlineValue(other) is not { } theirs)
            return 0;
        float difference = MathF.Round(mine, 1) - MathF.Round(theirs, 1);
        return difference > 0f ? 1 : difference < 0f ? -1 : 0;
    }

    /// <summary>The headline line of <paramref name="card"/>, its value green or red against <paramref name="other"/> when they differ.</summary>
    public static string HeadlineText(GameCardEquipment card, GameCardEquipment? other)
    {
        string line = CardsHelper.GetEquipPrimaryAttributeDesc(card);
        int verdict = other == null ? 0 : Against(card, other);
        if (verdict == 0)
            return line;
        return line.Replace("<color=" + KDConsts.Colors.Stats2 + ">", "<color=" + (verdict > 0 ? BetterColour : WorseColour) + ">", StringComparison.Ordinal);
    }
}
