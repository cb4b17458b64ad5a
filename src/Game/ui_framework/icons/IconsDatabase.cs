using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Assets.Scripts;

/// <summary>A list of icons looked up by their sprite's name.</summary>
public class IconsDatabase : Object
{
    public IconDbItem[] items = [];
    public string? EditorPath;

    public IconDbItem Get(int index) => items[index];

    /// <summary>The icon of the first item whose icon has that name; none, after a debug line, when there is none.</summary>
    public Sprite? GetByImageName(string imageName)
    {
        try
        {
            var item = items.FirstOrDefault(i => i.Icon != null && i.Icon.name == imageName);
            if (item?.Icon == null)
                LogHelper.LogDebug("--> ICON NOT FOUND: " + imageName);
            return item?.Icon;
        }
        catch (Exception ex)
        {
            Debug.LogError("Error getting icon with name: " + imageName + " - " + ex.Message);
            return null;
        }
    }
}
