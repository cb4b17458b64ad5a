using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Templates;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>Registers the service scenes a map opens over itself (hero management, the three shops and the ally hire) and the store window they open.</summary>
public static class ServiceScenes
{
    /// <summary>A scene already registered under its name is left as it is.</summary>
    public static void Register()
    {
        IAPDialogBuilder.Register();
        if (!SceneManager.IsRegistered(GameScene.HeroManagementSceneName))
            HeroManagementSceneBuilder.Register();
        if (!SceneManager.IsRegistered(GameScene.ShopSceneName))
            ShopSceneBuilder.Register();
        if (!SceneManager.IsRegistered(GameScene.ShopIdentifySceneName))
            ShopIdentifySceneBuilder.Register();
        if (!SceneManager.IsRegistered(GameScene.ShopSocketsSceneName))
            ShopSocketsSceneBuilder.Register();
        if (!SceneManager.IsRegistered(GameScene.AllySelectionSceneName))
            AllySelectionSceneBuilder.Register();
    }
}
