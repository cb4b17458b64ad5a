using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Engine;

public static partial class LevelPrefabs
{
    /// <summary>A copy of the template at <paramref name="resourceName"/> under the parent; none when nothing is there.</summary>
    public static GameObject? CreateInstance(string resourceName, Transform? parent)
        => Load(resourceName) is { } template ? Object.Instantiate(template, parent) : null;

    /// <summary>A copy of the template named after <typeparamref name="T"/> in the folder, named so; its <typeparamref name="T"/>.</summary>
    public static T? CreateInstance<T>(string folder, Transform? parent) where T : Component
        => CreateInstance<T>(folder, typeof(T).Name, parent);

    public static T? CreateInstance<T>(string folder, string templateName, Transform? parent) where T : Component
    {
        var copy = CreateInstance(folder + "/" + templateName, parent);
        if (copy == null)
            return null;
        copy.name = templateName;
        return Part<T>(copy, folder + "/" + templateName);
    }

    public static T? CreateInstance<T>(string folder, Transform? parent, Vector3 position, Quaternion rotation) where T : Component
        => CreateInstance<T>(folder, typeof(T).Name, parent, position, rotation);

    /// <summary>A copy standing at that world position and rotation under the parent.</summary>
    public static T? CreateInstance<T>(string folder, string templateName, Transform? parent, Vector3 position, Quaternion rotation) where T : Component
    {
        string path = folder + "/" + templateName;
        if (Load(path) is not { } template)
            return null;
        var copy = Object.Instantiate(template, parent);
        copy.transform.SetPositionAndRotation(position, rotation);
        return Part<T>(copy, path);
    }

    public static T? CreateUIInstance<T>(string folder, Transform? parent, int canvasSortOrder, string? canvasName, bool disableRaycaster)
        where T : Component
        => CreateUIInstance<T>(folder, typeof(T).Name, parent, canvasSortOrder, canvasName, disableRaycaster);

    /// <summary>
    /// A fresh overlay canvas of the folder (its sort order when above 0, renamed when a name is given, its pointer
    /// ray-caster off when asked) with the template inside its "SafeArea".
    /// </summary>
    public static T? CreateUIInstance<T>(string folder, string templateName, Transform? parent, int canvasSortOrder, string? canvasName,
        bool disableRaycaster) where T : Component
    {
        var canvas = CreateInstance<Canvas>(folder, CanvasOverlay, parent);
        if (canvas == null)
            return null;
        if (canvasSortOrder > 0)
            canvas.sortingOrder = canvasSortOrder;
        if (!string.IsNullOrEmpty(canvasName))
            canvas.gameObject.name = canvasName;
        if (disableRaycaster && canvas.GetComponent<GraphicRaycaster>() is { } raycaster)
            raycaster.enabled = false;
        var safeArea = canvas.gameObject.FindByName(SafeArea)?.transform ?? canvas.transform;
        return CreateInstance<T>(folder, templateName, safeArea);
    }

    /// <summary>A fresh overlay canvas of the folder, named and sorted; its "SafeArea" for the caller to fill.</summary>
    public static Transform? CreateCanvas(string folder, string canvasName, Transform? parent, int canvasSortOrder)
    {
        var canvas = CreateInstance<Canvas>(folder, CanvasOverlay, parent);
        if (canvas == null)
            return null;
        if (canvasSortOrder > 0)
            canvas.sortingOrder = canvasSortOrder;
        canvas.gameObject.name = canvasName;
        return canvas.gameObject.FindByName(SafeArea)?.transform ?? canvas.transform;
    }

    /// <summary>The map's hero, female or male by the slot's hero.</summary>
    public static HeroController? CreateHeroController(Transform? parent, Vector3 position, Quaternion rotation)
        => CreateInstance<HeroController>(HeroFolder, IsHeroFemale() ? HeroFemale : HeroMale, parent, position, rotation);

    /// <summary>The arena's hero; the arena names its fighter class, which lives with the arena.</summary>
    public static T? CreateHeroFightController<T>(Transform? parent, Vector3 position, Quaternion rotation) where T : Component
        => CreateInstance<T>(FightingFolder, IsHeroFemale() ? HeroFightFemale : HeroFightMale, parent, position, rotation);

    /// <summary>The runner's rider; the runner names its rider class, which lives with the runner.</summary>
    public static T? CreateHeroHorseController<T>(Transform? parent, Vector3 position, Quaternion rotation) where T : Component
        => CreateInstance<T>(HorseRidingFolder, IsHeroFemale() ? HeroHorseFemale : HeroHorseMale, parent, position, rotation);

    private static bool IsHeroFemale() => KDContext.Hero?.IsFemale ?? false;

    /// <summary>The copy's <typeparamref name="T"/>, on it or below it; a copy without one is a content fault, logged and removed.</summary>
    private static T? Part<T>(GameObject copy, string path) where T : Component
    {
        var part = copy.GetComponent<T>() ?? copy.GetComponentInChildren<T>(true);
        if (part != null)
            return part;
        Debug.LogWarning("The template at " + Utilities.LogHelper.Quote(path) + " has no " + typeof(T).Name);
        Object.Destroy(copy);
        return null;
    }
}
