using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Assets.Scripts;

/// <summary>A list of icons looked up by their sprite's name.</summary>
public class IconsDatabase : Object
{
    public IconDbItem[] items = [];
    public string? EditorPath;

    /// <summary>Where icons that are not among the items come from: a generated atlas that paints each on request.</summary>
    public SpriteAtlas? atlas;

    /// <summary>A database that answers from a generated atlas; none without one.</summary>
    public static IconsDatabase? Over(SpriteAtlas? atlas) => atlas == null ? null : new IconsDatabase { atlas = atlas };

    public IconDbItem Get(int index) => items[index];

    /// <summary>The icon of the first item whose icon has that name; none, after a debug line, when there is none.</summary>
    public Sprite? GetByImageName(string imageName)
    {
        try
        {
            var icon = items.FirstOrDefault(i => i.Icon != null && i.Icon.name == imageName)?.Icon ?? atlas?.GetSprite(imageName);
            if (icon == null)
                LogHelper.LogDebug("--> ICON NOT FOUND: " + imageName);
            return icon;
        }
        catch (Exception ex)
        {
            Debug.LogError("Error getting icon with name: " + imageName + " - " + ex.Message);
            return null;
        }
    }
}
