using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// What a character wears: at most one card per slot, kept as two parallel lists in the order in which
/// each slot was first filled. A null card counts as an empty slot. Which slots a piece empties is the
/// character record's rule, not this one's.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public class CharEquipmentSlots
{
    [JsonProperty("cess")]
    public List<KDConsts.EquipSlots> slots = [];

    [JsonProperty("cesq")]
    public List<GameCardEquipment?> equips = [];

    public GameCardEquipment? Get(KDConsts.EquipSlots slot)
    {
        var index = slots.IndexOf(slot);
        return index >= 0 && index < equips.Count ? equips[index] : null;
    }

    public void Set(KDConsts.EquipSlots slot, GameCardEquipment? equip)
    {
        var index = slots.IndexOf(slot);
        if (index >= 0)
        {
            equips[index] = equip;
            return;
        }

        slots.Add(slot);
        equips.Add(equip);
    }

    public void Remove(KDConsts.EquipSlots slot)
    {
        var index = slots.IndexOf(slot);
        if (index < 0)
            return;
        slots.RemoveAt(index);
        equips.RemoveAt(index);
    }

    /// <summary>True when a worn card has the same id, whatever its slot.</summary>
    public bool Contains(GameCardEquipment equip) => equips.Contains(equip);

    /// <summary>Rebuilds every worn card; first mends a file whose two lists lost step with each other.</summary>
    public void Init()
    {
        RepairLists();
        foreach (var equip in equips)
            equip?.Init();
    }

    public List<GameCardEquipment> GetAsList()
    {
        var list = new List<GameCardEquipment>(equips.Count);
        foreach (var equip in equips)
        {
            if (equip != null)
                list.Add(equip);
        }

        return list;
    }

    // A slot listed twice keeps its first entry; a slot without a card, or a card without a slot, is dropped.
    private void RepairLists()
    {
        var count = Math.Min(slots.Count, equips.Count);
        if (slots.Count > count)
            slots.RemoveRange(count, slots.Count - count);
        if (equips.Count > count)
            equips.RemoveRange(count, equips.Count - count);
        for (var i = slots.Count - 1; i > 0; i--)
        {
            if (slots.IndexOf(slots[i]) < i)
            {
                slots.RemoveAt(i);
                equips.RemoveAt(i);
            }
        }
    }
}
