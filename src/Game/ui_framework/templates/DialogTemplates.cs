using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// "UI/CanvasWindowConfirmAlt" and "UI/CanvasWindowAlertAlt": a window canvas over the interface holding a
/// framed dark panel with a gold title, a divider, the body text and its buttons, over a dimmed screen.
/// </summary>
public static class DialogTemplates
{
    /// <summary>Above the interface of every scene, below the scene fader.</summary>
    public const int SortingOrder = 1000;

    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.6f);
    private static readonly Color Header = new(0.2f, 0.15f, 0.12f, 1f);
    private static readonly Color ConfirmColor = new(0.45f, 0.32f, 0.16f);
    private static readonly Color CancelColor = new(0.26f, 0.22f, 0.24f);
    private static readonly Vector2 ButtonSize = new(220f, 64f);
    private const float HeaderHeight = 74f;
    private const float ButtonRow = 100f;

    public static void Register()
    {
        Keldra.Engine.Core.Resources.Register(BaseUIScene.ConfirmTemplatePath, BuildConfirm);
        Keldra.Engine.Core.Resources.Register(BaseUIScene.AlertTemplatePath, BuildAlert);
    }

    public static GameObject BuildConfirm()
    {
        var dialog = Build("CanvasWindowConfirmAlt", "WindowConfirm");
        dialog.btnCancel = AddButton(dialog, "ButtonCancel", "Cancel", CancelColor, new Vector2(-130f, 0f));
        dialog.btnConfirm = AddButton(dialog, "ButtonConfirm", "Confirm", ConfirmColor, new Vector2(130f, 0f));
        return dialog.transform.root.gameObject;
    }

    public static GameObject BuildAlert()
    {
        var dialog = Build("CanvasWindowAlertAlt", "WindowAlert");
        dialog.btnConfirm = AddButton(dialog, "ButtonConfirm", "OK", ConfirmColor, Vector2.Zero);
        return dialog.transform.root.gameObject;
    }

    private static ConfirmDialog Build(string canvasName, string windowName)
    {
        var canvas = UIBuilder.Canvas(canvasName, SortingOrder);
        var window = UIBuilder.Rect(canvas.transform, windowName);
        window.SetPlacement(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 400f));

        var dim = UIBuilder.Rect(window, "Backdrop").gameObject.AddComponent<Image>();
        UIBuilder.Place(dim, new Vector2(0.5f, 0.5f), new Vector2(8000f, 8000f)).color = Backdrop;

        UIBuilder.Stretch(UIBuilder.Panel(window, "Frame", UIBuilder.FrameColor));
        UIBuilder.Stretch(UIBuilder.Panel(window, "Body", UIBuilder.PanelColor), 4f).raycastTarget = false;
        var header = UIBuilder.Panel(window, "Header", Header);
        header.rectTransform.SetPlacement(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -4f - HeaderHeight / 2f), new Vector2(-8f, HeaderHeight));
        header.raycastTarget = false;
        var divider = UIBuilder.Panel(window, "Divider", UIBuilder.FrameColor, false);
        divider.rectTransform.SetPlacement(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -4f - HeaderHeight), new Vector2(-8f, 2f));

        var title = UIBuilder.Label(window, "Title", "", 36, TextAnchor.MiddleCenter);
        title.fontStyle = FontStyle.Bold;
        title.color = UIBuilder.FrameColor;
        title.rectTransform.SetPlacement(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -4f - HeaderHeight / 2f), new Vector2(-40f, HeaderHeight));

        var body = UIBuilder.Label(window, "Text", "", 28, TextAnchor.MiddleCenter);
        body.rectTransform.SetPlacement(Vector2.Zero, Vector2.One, new Vector2(0f, (ButtonRow - HeaderHeight) / 2f),
            new Vector2(-64f, -(HeaderHeight + ButtonRow + 24f)));

        var dialog = window.gameObject.AddComponent<ConfirmDialog>();
        dialog.txtTitle = title;
        dialog.txtBody = body;
        return dialog;
    }

    private static Button AddButton(ConfirmDialog dialog, string name, string caption, Color color, Vector2 offset)
    {
        var edge = UIBuilder.Panel(dialog.transform, name + "Frame", UIBuilder.FrameColor);
        edge.rectTransform.SetPlacement(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), offset + new Vector2(0f, ButtonRow / 2f), ButtonSize + new Vector2(4f, 4f));
        edge.raycastTarget = false;
        var button = UIBuilder.Button(dialog.transform, name, caption, color);
        button.rectTransform.SetPlacement(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), offset + new Vector2(0f, ButtonRow / 2f), ButtonSize);
        return button;
    }
}
