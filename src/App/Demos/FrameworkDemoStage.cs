using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Game.Controllers.Player;

namespace KeldraSaga.App.Demos;

/// <summary>What each room of the framework demo is made of: a coloured backdrop, a title, a hint line and its music player.</summary>
public static class FrameworkDemoStage
{
    public const string Hint = "Esc goes back.  Click the dialog buttons, or wait: the demo answers for you after a few seconds.";

    public static GameObject Build<TScene>(string title, Color background, Color titleColor) where TScene : Behaviour
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = background;

        var canvas = UIBuilder.Canvas("CanvasRoom");
        var banner = UIBuilder.Panel(canvas.transform, "Banner", new Color(0f, 0f, 0f, 0.45f));
        banner.rectTransform.SetPlacement(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -110f), new Vector2(-160f, 150f));
        var caption = UIBuilder.Label(banner.transform, "Title", title, 64, TextAnchor.MiddleCenter);
        caption.fontStyle = FontStyle.Bold;
        caption.color = titleColor;
        UIBuilder.Stretch(caption, 10f);
        var hint = UIBuilder.Label(canvas.transform, "Hint", Hint, 26, TextAnchor.MiddleCenter);
        hint.rectTransform.SetPlacement(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 50f), new Vector2(-80f, 60f));

        var root = new GameObject(typeof(TScene).Name);
        canvas.transform.SetParent(root.transform, false);
        new GameObject("GameMusic").AddComponent<MusicController>();
        root.AddComponent<TScene>();
        return root;
    }

    public static MusicController Music() => GameObject.Find("GameMusic")!.GetComponent<MusicController>()!;
}
