using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Scenes;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>Builds "LoadingGameScene": the place being reached, a wide bar with its percentage, and the crest of the title.</summary>
public static class LoadingSceneBuilder
{
    public static void Build(Scene scene)
    {
        var (root, c) = MenuWidgets.SceneRoot(BaseUIScene.LoadingGameScene, "CanvasLoading", 0);
        MenuWidgets.Glow(c, new Vector2(0.5f, 0.5f), 1400f);

        var title = MenuWidgets.Title(c, "Title", 72, TextAnchor.MiddleCenter);
        title.rectTransform.SetPlacement(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 190f), new Vector2(1400f, 100f));
        var heading = MenuWidgets.KeyedLabel(c, "Heading", "loadingHeading", 30, TextAnchor.MiddleCenter, MenuLook.Muted);
        heading.rectTransform.SetPlacement(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(1400f, 44f));
        var place = MenuWidgets.Label(c, "labelPlace", 44, TextAnchor.MiddleCenter);
        place.fontStyle = FontStyle.Bold;
        place.rectTransform.SetPlacement(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 36f), new Vector2(1400f, 60f));

        var frame = UIBuilder.Panel(c, "BarFrame", MenuLook.Gold);
        frame.rectTransform.SetPlacement(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(1004f, 44f));
        var fill = UIBuilder.FillBar(frame.transform, "Bar", MenuLook.Gold, 0f);
        UIBuilder.Stretch(fill.transform.parent!.GetComponent<Image>()!, 2f);
        var percent = MenuWidgets.Label(c, "labelProgress", 30, TextAnchor.MiddleCenter);
        percent.rectTransform.SetPlacement(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -120f), new Vector2(400f, 44f));

        var loading = root.AddComponent<LoadingGameScene>();
        loading.barFill = fill;
        loading.labelProgress = percent;
        loading.labelPlace = place;
        MenuNavigator.Add(root);
    }
}
