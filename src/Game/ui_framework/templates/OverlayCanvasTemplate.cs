using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>"GameScene/UI/CanvasOverlay": a screen canvas whose "SafeArea" child keeps its contents clear of notches.</summary>
public static class OverlayCanvasTemplate
{
    public const string Path = BaseUIScene.GameUIFolder + "/" + OverlayCanvas.CanvasTemplate;

    public static void Register() => Keldra.Engine.Core.Resources.Register(Path, Build);

    public static GameObject Build()
    {
        var canvas = UIBuilder.Canvas(OverlayCanvas.CanvasTemplate);
        var safeArea = UIBuilder.Stretch(UIBuilder.Rect(canvas.transform, OverlayCanvas.SafeAreaChild));
        safeArea.gameObject.AddComponent<SafeAreaUpdater>();
        return canvas.gameObject;
    }
}
