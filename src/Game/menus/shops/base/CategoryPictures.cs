using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// The pictures of the shops' category buttons, "Icons/Categories/cat-" and the category's name in lower case,
/// "-on" appended for the lit look: the plainest piece of the category, a small healing potion for the
/// consumables. The dimmed look is the same picture under <see cref="OffTint"/>.
/// </summary>
public static class CategoryPictures
{
    public const string Folder = "Icons/Categories/";
    public const string OnSuffix = "-on";
    public const string ConsumablesName = "cat-consumables";

    public static readonly Color OffTint = new(0.45f, 0.45f, 0.45f, 0.6f);

    public static string PathOf(KDConsts.EquipCategories category, bool isConsumableCategory) =>
        Folder + (isConsumableCategory ? ConsumablesName : "cat-" + category.ToString().ToLowerInvariant());

    public static void Register()
    {
        foreach (var category in Enum.GetValues<KDConsts.EquipCategories>())
        {
            string path = PathOf(category, false);
            var slot = LevelHelper.GetEquipmentSlot(category);
            Resources.Register(path, () => EmptySlotPictures.Of(slot)!);
            Resources.Register(path + OnSuffix, () => EmptySlotPictures.Of(slot)!);
        }
        string consumables = PathOf(default, true);
        Resources.Register(consumables, Potion);
        Resources.Register(consumables + OnSuffix, Potion);
    }

    private static Sprite Potion() => LevelPrefabs.GetItemIcon(new GameCardItem(KDConsts.ItemCardTypes.PotionHP01))!;
}
