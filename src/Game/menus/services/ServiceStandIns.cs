using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Templates;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// Registers the service scenes a map opens that are not built yet (the ally hire) as titled stand-ins with a Back button, until their own scenes are built.
/// </summary>
public static class ServiceStandIns
{
    private static readonly (string Scene, string TitleKey, ServiceReturn Return)[] Scenes =
    [
        (GameScene.AllySelectionSceneName, "serviceAllyHire", ServiceReturn.AllyHire),
    ];

    /// <summary>A scene already registered under one of the names (its real one) is left as it is.</summary>
    public static void Register()
    {
        if (!SceneManager.IsRegistered(GameScene.HeroManagementSceneName))
            HeroManagementSceneBuilder.Register();
        if (!SceneManager.IsRegistered(GameScene.ShopSceneName))
            ShopSceneBuilder.Register();
        if (!SceneManager.IsRegistered(GameScene.ShopIdentifySceneName))
            ShopIdentifySceneBuilder.Register();
        if (!SceneManager.IsRegistered(GameScene.ShopSocketsSceneName))
            ShopSocketsSceneBuilder.Register();
        foreach (var (scene, titleKey, returnTo) in Scenes)
        {
            if (!SceneManager.IsRegistered(scene))
                SceneManager.RegisterScene(scene, _ => Build(scene, titleKey, returnTo));
        }
    }

    private static void Build(string sceneName, string titleKey, ServiceReturn returnTo)
    {
        MenuWidgets.Camera();
        var root = new GameObject(sceneName);
        var canvas = UIBuilder.Canvas("CanvasService", MenuLook.MenuCanvasOrder);
        canvas.transform.SetParent(root.transform, false);
        var c = canvas.transform;
        MenuWidgets.Glow(c, new Vector2(0.5f, 0.6f), 1400f);

        var panel = MenuWidgets.FramedPanel(c, "ServicePanel", titleKey);
        panel.SetPlacement(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(1000f, 420f));
        var note = MenuWidgets.KeyedLabel(panel, "txtStandIn", "serviceStandInNote", MenuLook.BodyFontSize, TextAnchor.MiddleCenter, MenuLook.Muted);
        note.rectTransform.SetPlacement(Vector2.Zero, Vector2.One, new Vector2(0f, -MenuLook.HeaderHeight / 2f), new Vector2(-100f, -MenuLook.HeaderHeight - 60f));

        var back = MenuWidgets.Button(c, "btnBack", "menuBack", MenuLook.PrimaryButton);
        back.GetComponent<RectTransform>()!.SetPlacement(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -280f), new Vector2(320f, 84f));

        var service = root.AddComponent<ServiceStandInScene>();
        service.sceneName = sceneName;
        service.returnTo = returnTo;
        service.btnBack = back;
        MenuNavigator.Add(root).firstChoice = back;
    }
}
