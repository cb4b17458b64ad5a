using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// The five icon atlases, registered under the paths the map scene loads them from. Each atlas paints a
/// sprite the first time its name is asked for and keeps it; a name the tables cannot produce gives none,
/// with one log line.
/// </summary>
public static class IconAtlases
{
    public const string EquipPath = "Databases/kd_equip_db";
    public const string SpellsPath = "Databases/kd_spells_db";
    public const string ItemsPath = "Databases/kd_items_db";
    public const string GemsPath = "Databases/kd_gems_db";
    public const string MinimapPath = "Databases/kd_minimap_db";

    /// <summary>Pixels across an icon of the inventories, shops and action buttons.</summary>
    public const int IconSize = 96;

    /// <summary>Pixels across a minimap mark.</summary>
    public const int MinimapIconSize = 48;

    public static void Register()
    {
        Register(EquipPath, EquipmentIcons.Painter, IconSize);
        Register(SpellsPath, SpellIcons.Painter, IconSize);
        Register(ItemsPath, ItemIcons.Painter, IconSize);
        Register(GemsPath, GemIcons.Painter, IconSize);
        Register(MinimapPath, MinimapIcons.Painter, MinimapIconSize);
    }

    /// <summary>Every sprite name an atlas answers, in table order; empty for a path that is no atlas.</summary>
    public static IReadOnlyCollection<string> NamesOf(string atlasPath) => atlasPath switch
    {
        EquipPath => EquipmentIconNames.All,
        SpellsPath => SpellIcons.Names,
        ItemsPath => ItemIcons.Names,
        GemsPath => GemIcons.Names,
        MinimapPath => MinimapIcons.Names,
        _ => [],
    };

    private static void Register(string path, Func<string, Action<IconCanvas>?> painter, int size)
        => Resources.Register<SpriteAtlas>(path, () => new SpriteAtlas(path, name => Paint(path, name, painter, size)));

    private static Sprite? Paint(string path, string spriteName, Func<string, Action<IconCanvas>?> painter, int size)
    {
        if (painter(spriteName) is not { } paint)
        {
            LogHelper.LogInfo("No icon " + LogHelper.Quote(spriteName) + " in " + path);
            return null;
        }
        var canvas = new IconCanvas(size);
        paint(canvas);
        return canvas.ToSprite(spriteName);
    }
}
