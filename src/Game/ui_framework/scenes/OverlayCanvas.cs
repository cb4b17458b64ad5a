using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Items.Base;

/// <summary>Puts an interface template on a fresh overlay canvas of its folder, inside the canvas's safe area.</summary>
public static class OverlayCanvas
{
    public const string CanvasTemplate = "CanvasOverlay";
    public const string SafeAreaChild = "SafeArea";

    /// <summary>
    /// Copies the folder's "CanvasOverlay" below <paramref name="parent"/> (sorted and renamed when asked, its
    /// pointer ray-caster off when asked), then the template named <paramref name="templateName"/> into its
    /// "SafeArea", and returns the copy's <typeparamref name="T"/>.
    /// </summary>
    public static T CreateUIInstance<T>(string folder, string templateName, Transform? parent, int canvasSortOrder,
        string? canvasName, bool disableRaycaster) where T : class
    {
        var canvasObject = Object.Instantiate(Load(folder + "/" + CanvasTemplate), parent);
        if (canvasSortOrder > 0 && canvasObject.GetComponent<Canvas>() is { } canvas)
            canvas.sortingOrder = canvasSortOrder;
        if (!string.IsNullOrEmpty(canvasName))
            canvasObject.name = canvasName;
        if (disableRaycaster && canvasObject.GetComponent<GraphicRaycaster>() is { } raycaster)
            raycaster.enabled = false;
        var safeArea = canvasObject.transform.Find(SafeAreaChild) ?? canvasObject.transform;
        var copy = Object.Instantiate(Load(folder + "/" + templateName), safeArea);
        copy.name = templateName;
        return copy.GetComponent<T>() ?? throw new InvalidOperationException(templateName + " has no " + typeof(T).Name);
    }

    private static GameObject Load(string path)
        => Resources.Load<GameObject>(path) ?? throw new InvalidOperationException("Missing template " + path);
}
