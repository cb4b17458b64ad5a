using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Templates;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>Registers the front-end scenes and the templates of their panels and windows; the game starts in <see cref="StartScene"/>.</summary>
public static class MenuScenes
{
    public const string StartScene = SplashScene.SceneName;

    public static void Register()
    {
        UIFrameworkResources.Register();
        // The first scene's track is made on a worker from here on, so the splash's first frame only picks it up.
        MusicTracks.Prepare(SplashScene.Music);
        SplashSceneBuilder.PrepareFonts();
        MapResources.Register();
        SavedSlotRowTemplate.Register();
        SettingsDialogTemplate.Register();
        QuestionDialogTemplates.Register();
        PromotionDialogTemplates.Register();
        CloudSavesDialogTemplates.Register();
        ActSelectionTemplates.Register();
        SceneManager.RegisterScene(SplashScene.SceneName, SplashSceneBuilder.Build);
        SceneManager.RegisterScene(MainMenuScene.SceneName, MainMenuSceneBuilder.Build);
        SceneManager.RegisterScene(BaseUIScene.LoadingGameScene, LoadingSceneBuilder.Build);
        SceneManager.RegisterScene(AboutScene.SceneName, AboutSceneBuilder.Build);
        SceneManager.RegisterScene(HeroCreationScene.SceneName, HeroCreationSceneBuilder.Build);
        SceneManager.RegisterScene(ActSelectionScene.SceneName, ActSelectionSceneBuilder.Build);
        SceneManager.RegisterScene(ActCompleteScene.SceneName, ActCompleteSceneBuilder.Build);
        ServiceScenes.Register();
        Act5SelectionTemplates.Register();
        SceneManager.RegisterScene(Act5SelectionScene.SceneName, Act5SelectionSceneBuilder.Build);
        SceneManager.RegisterScene(FinalGameScene.SceneName, FinalGameSceneBuilder.Build);
        A5P1Map.Register();
    }
}
