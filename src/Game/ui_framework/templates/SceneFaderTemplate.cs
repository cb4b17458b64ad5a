using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>"Common/Prefabs/SceneFader": a canvas above every other with one clear black image over the whole screen.</summary>
public static class SceneFaderTemplate
{
    /// <summary>Above every interface canvas of the game.</summary>
    public const int SortingOrder = 32000;

    public static void Register() => Keldra.Engine.Core.Resources.Register(FaderHelper.TemplatePath, Build);

    public static GameObject Build()
    {
        var root = new GameObject("SceneFader");
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var fader = root.AddComponent<SceneFader>();

        var imageObject = new GameObject("FadeImage");
        var rect = imageObject.AddComponent<RectTransform>();
        rect.SetParent(root.transform, false);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        var image = imageObject.AddComponent<Image>();
        image.color = new Color(0f, 0f, 0f, 0f);
        fader.fadeObject = image;
        return root;
    }
}
