using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// "Menus/CanvasWindowTutorial" and "Menus/CanvasWindowReview": the main menu's two questions with three
/// answers each; the answer that leaves things as they are is the cancel button, which the back key presses.
/// </summary>
public static class QuestionDialogTemplates
{
    public const string TutorialPath = "Menus/CanvasWindowTutorial";
    public const string ReviewPath = "Menus/CanvasWindowReview";

    private static readonly Vector2 Size = new(900f, 480f);
    private static readonly Vector2 ButtonSize = new(250f, 76f);

    public static void Register()
    {
        Resources.Register(TutorialPath, BuildTutorial);
        Resources.Register(ReviewPath, BuildReview);
    }

    public static GameObject BuildTutorial()
    {
        var dialog = MenuWidgets.Window<TutorialConfirmDialog>("CanvasWindowTutorial", "mainTutorialTitle", Size);
        Body(dialog.transform, "mainTutorialQuestion");
        dialog.btnCancel = Answer(dialog.transform, "ButtonCancel", "menuCancel", MenuLook.SecondaryButton, -280f);
        dialog.btnNo = Answer(dialog.transform, "ButtonNo", "mainTutorialSkip", MenuLook.SecondaryButton, 0f);
        dialog.btnYes = Answer(dialog.transform, "ButtonYes", "mainTutorialPlay", MenuLook.PrimaryButton, 280f);
        return dialog.transform.root.gameObject;
    }

    public static GameObject BuildReview()
    {
        var dialog = MenuWidgets.Window<MainReviewDialog>("CanvasWindowReview", "mainReviewTitle", Size);
        Body(dialog.transform, "mainReviewQuestion");
        dialog.btnNo = Answer(dialog.transform, "ButtonNo", "mainReviewNo", MenuLook.SecondaryButton, -280f);
        dialog.btnLater = Answer(dialog.transform, "ButtonCancel", "mainReviewLater", MenuLook.SecondaryButton, 0f);
        dialog.btnYes = Answer(dialog.transform, "ButtonYes", "mainReviewYes", MenuLook.PrimaryButton, 280f);
        return dialog.transform.root.gameObject;
    }

    private static void Body(Transform window, string key)
    {
        var body = MenuWidgets.KeyedLabel(window, "Text", key, MenuLook.BodyFontSize, TextAnchor.MiddleCenter);
        body.rectTransform.SetPlacement(Vector2.Zero, Vector2.One, new Vector2(0f, 8f), new Vector2(-80f, -(MenuLook.HeaderHeight + 150f)));
    }

    private static Button Answer(Transform window, string name, string key, Color face, float x)
    {
        var button = MenuWidgets.Button(window, name, key, face, 26);
        button.rectTransform.SetPlacement(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(x, 70f), ButtonSize);
        return button;
    }
}
