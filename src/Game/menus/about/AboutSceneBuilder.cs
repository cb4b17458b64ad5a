using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Scenes;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>Builds "AboutScene": the credits on the left, the libraries and what the game keeps on the right, Back below.</summary>
public static class AboutSceneBuilder
{
    public static void Build(Scene scene)
    {
        var (root, c) = MenuWidgets.SceneRoot(AboutScene.SceneName, "CanvasAbout");
        MenuWidgets.Glow(c, new Vector2(0.3f, 0.9f), 1400f);

        MenuWidgets.SceneTitle(c, "aboutTitle", 72, TextAnchor.MiddleLeft, 80f, 60f, 1200f, 110f);

        var credits = MenuWidgets.FramedPanel(c, "CreditsPanel", "aboutCreditsTitle");
        MenuWidgets.AtTopLeft(credits, 80f, 200f, 860f, 720f);
        var info = MenuWidgets.Label(credits, "txtInfo", MenuLook.BodyFontSize, TextAnchor.UpperLeft);
        info.lineSpacing = 1.15f;
        info.rectTransform.SetPlacement(Vector2.Zero, Vector2.One, new Vector2(0f, -MenuLook.HeaderHeight / 2f - 10f),
            new Vector2(-80f, -MenuLook.HeaderHeight - 60f));

        var built = MenuWidgets.FramedPanel(c, "LibrariesPanel", "aboutBuiltWithTitle");
        MenuWidgets.AtTopLeft(built, 1000f, 200f, 840f, 440f);
        var column = MenuWidgets.Column(built, "Links", 10f);
        column.SetPlacement(Vector2.Zero, Vector2.One, new Vector2(0f, -MenuLook.HeaderHeight / 2f - 8f), new Vector2(-60f, -MenuLook.HeaderHeight - 44f));
        var links = new Button[AboutScene.Links.Count];
        for (int i = 0; i < links.Length; i++)
        {
            links[i] = MenuWidgets.Button(column, "btnLink" + i, AboutScene.Links[i].CaptionKey, MenuLook.SecondaryButton, 22);
            links[i].gameObject.AddComponent<LayoutElement>().preferredHeight = 44f;
        }

        var privacy = MenuWidgets.FramedPanel(c, "PrivacyPanel", "aboutPrivacyTitle");
        MenuWidgets.AtTopLeft(privacy, 1000f, 660f, 840f, 260f);
        var privacyText = MenuWidgets.KeyedLabel(privacy, "txtPrivacy", "aboutPrivacyText", 24, TextAnchor.UpperLeft, MenuLook.Text);
        privacyText.rectTransform.SetPlacement(Vector2.Zero, Vector2.One, new Vector2(0f, -MenuLook.HeaderHeight / 2f - 8f),
            new Vector2(-60f, -MenuLook.HeaderHeight - 40f));

        var back = MenuWidgets.Button(c, "btnBack", "menuBack", MenuLook.PrimaryButton);
        MenuWidgets.AtTopLeft(back, 80f, 950f, 300f, 76f);
        var hint = MenuWidgets.KeyedLabel(c, "ControlsHint", "aboutControlsHint", 22, TextAnchor.MiddleRight, MenuLook.Muted);
        MenuWidgets.AtTopLeft(hint, 1000f, 968f, 840f, 40f);

        var about = root.AddComponent<AboutScene>();
        about.txtInfo = info;
        about.btnBack = back;
        about.linkButtons = links;
        var navigator = MenuNavigator.Add(root);
        navigator.firstChoice = back;
    }
}
