using System.Globalization;
using Assets.Scripts;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;

namespace Vantor.KeldraARPG1.Engine;

public static partial class LevelPrefabs
{
    public const string EquipDbPath = "Databases/kd_equip_db";
    public const string SpellsDbPath = "Databases/kd_spells_db";
    public const string ItemsDbPath = "Databases/kd_items_db";
    public const string GemsDbPath = "Databases/kd_gems_db";
    public const string MinimapDbPath = "Databases/kd_minimap_db";

    private static readonly HashSet<string> AtlasesTried = new(StringComparer.Ordinal);
    private static IconsDatabase? _equipDb;
    private static IconsDatabase? _spellsDb;
    private static IconsDatabase? _itemsDb;
    private static IconsDatabase? _gemsDb;
    private static IconsDatabase? _minimapDb;

    /// <summary>The icon atlases, each loaded the first time it is asked for and kept from then on.</summary>
    public static IconsDatabase? EquipDb => Atlas(ref _equipDb, EquipDbPath);

    public static IconsDatabase? SpellsDb => Atlas(ref _spellsDb, SpellsDbPath);

    public static IconsDatabase? ItemsDb => Atlas(ref _itemsDb, ItemsDbPath);

    public static IconsDatabase? GemsDb => Atlas(ref _gemsDb, GemsDbPath);

    public static IconsDatabase? MinimapDb => Atlas(ref _minimapDb, MinimapDbPath);

    public static Sprite? GetEquipmentIcon(GameCardEquipment equip) => EquipDb?.GetByImageName(EquipmentIconName(equip));

    /// <summary>
    /// Weapons, shields, accessories and belts by their type; worn armour by its icon, set and a letter of its
    /// category, such as "helm-set1-h" for a head piece of set 0.
    /// </summary>
    public static string EquipmentIconName(GameCardEquipment equip)
    {
        string? letter = equip.EquipmentCategory switch
        {
            KDConsts.EquipCategories.Body => "a",
            KDConsts.EquipCategories.Gloves => "g",
            KDConsts.EquipCategories.Head => "h",
            KDConsts.EquipCategories.Boots => "b",
            KDConsts.EquipCategories.Lower => "l",
            _ => null,
        };
        return letter == null
            ? equip.EquipmentType.ToString()
            : equip.IconName + "-set" + (equip.SetNumber + 1).ToString(CultureInfo.InvariantCulture) + "-" + letter;
    }

    public static Sprite? GetSpellIcon(GameCardSpell spell) => SpellsDb?.GetByImageName(spell.GetImageFileNameNoPath());

    public static Sprite? GetItemIcon(GameCardItem item) => ItemsDb?.GetByImageName(item.GetImageFileNameNoPath());

    public static Sprite? GetGemIcon(EquipmentAffix affix) => GemsDb?.GetByImageName(affix.Type.ToString());

    public static Sprite? GetMinimapIcon(string iconName) => MinimapDb?.GetByImageName(iconName);

    private static IconsDatabase? Atlas(ref IconsDatabase? cached, string path)
    {
        if (cached == null && AtlasesTried.Add(path))
            cached = Found(Resources.Load<IconsDatabase>(path) ?? IconsDatabase.Over(Resources.Load<SpriteAtlas>(path)), path);
        return cached;
    }
}
