using Vantor.KeldraARPG1.Domain.Cards;

namespace Vantor.KeldraARPG1.Domain.Chars;

/// <summary>
/// One value added up over the worn pieces, kept until a piece is put on, taken off or gains or loses an
/// affix. Checking that costs a look at each slot, not a walk through every affix of every piece.
/// </summary>
internal sealed class WornSum(Func<GameCardEquipment, int> getter)
{
    private readonly List<(GameCardEquipment? Piece, List<EquipmentAffix>? Affixes, int Count)> seen = [];
    private CharEquipmentSlots? slots;
    private int sum;

    public int Of(CharEquipmentSlots worn)
    {
        if (!ReferenceEquals(worn, slots) || !Unchanged(worn.equips))
            Recount(worn);
        return sum;
    }

    private bool Unchanged(List<GameCardEquipment?> equips)
    {
        if (equips.Count != seen.Count)
            return false;
        for (int i = 0; i < equips.Count; i++)
        {
            var piece = equips[i];
            var (was, affixes, count) = seen[i];
            if (!ReferenceEquals(piece, was) || !ReferenceEquals(piece?.Suffixes, affixes) || (affixes?.Count ?? 0) != count)
                return false;
        }
        return true;
    }

    private void Recount(CharEquipmentSlots worn)
    {
        slots = worn;
        seen.Clear();
        sum = 0;
        foreach (var piece in worn.equips)
        {
            seen.Add((piece, piece?.Suffixes, piece?.Suffixes?.Count ?? 0));
            if (piece != null)
                sum += getter(piece);
        }
    }
}
