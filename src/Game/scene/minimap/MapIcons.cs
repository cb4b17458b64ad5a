using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>Marks of the map's objects on the minimap, their sprites from the minimap atlas (a generated mark when the atlas lacks one).</summary>
public static class MapIcons
{
    public static MinimapIcon CreateMinimapIcon(GameObject iconObject, string iconName, bool rotate, bool rotateWithMap)
        => CreateMinimapIcon(iconObject, iconName, rotate, rotateWithMap, null, null, null);

    /// <summary>
    /// An icon on the object, turned with it and with the map when asked, with a direction indicator at the map's rim
    /// exactly when <paramref name="directionalIcon"/> is given, shown only while the linked object is active and the
    /// inversely linked one is not.
    /// </summary>
    public static MinimapIcon CreateMinimapIcon(GameObject iconObject, string iconName, bool rotate, bool rotateWithMap, string? directionalIcon,
        GameObject? linkedObject, GameObject? linkedObjectInverse)
    {
        var icon = iconObject.AddComponent<MinimapIcon>();
        icon.iconName = iconName;
        icon.sprite = LevelPrefabs.GetMinimapIcon(iconName);
        icon.rotate = rotate;
        icon.rotateWithMap = rotateWithMap;
        icon.tint = Color.white;
        icon.directionIndicator = directionalIcon != null;
        if (directionalIcon != null)
            icon.directionSprite = LevelPrefabs.GetMinimapIcon(directionalIcon);
        icon.linkedObject = linkedObject;
        icon.linkedObjectInverse = linkedObjectInverse;
        return icon;
    }
}
