namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Consumables and quest items; None is -1, so a zero item type is QuestWoodLog.</summary>
    public enum ItemCardTypes
    {
        None = -1,
        QuestWoodLog = 0,
        PotionHP01 = 1,
        PotionHP02 = 2,
        PotionHP03 = 3,
        PotionHP04 = 4,
        PotionHP05 = 5,
        PotionMP01 = 6,
        PotionMP02 = 7,
        PotionMP03 = 8,
        PotionMP04 = 9,
        PotionMP05 = 10,
        ScrollOfTeleportation = 11,
        GoldCoins = 12,
        QuestNecroBomb = 13,
        QuestLever = 14,
        QuestWayStonePiece = 15,
        QuestRubyRing = 16,
        QuestEmeraldNecklace = 17,
        QuestSpellBook = 18,
        QuestMap = 19,
        QuestHorn = 20,
        IthralStone = 21,
    }
}
