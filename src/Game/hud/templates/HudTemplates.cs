using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Panels;
using Resources = Keldra.Engine.Core.Resources;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// The panels and windows a running map makes when its scene lacks them, under "GameScene/UI" (and the touch
/// controls, "GameScene/CONTROLS"): small, readable plates in the corners and the middle of a 1920 by 1080 layout.
/// Those the map puts into a fresh overlay canvas are plain panels; "Canvas_..." and "CONTROLS" carry their own.
/// </summary>
public static class HudTemplates
{
    public const string Folder = "GameScene/UI";
    public const string ControlsPath = "GameScene/CONTROLS";

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Register()
    {
        Add("GameHeroInfoPanel", () => CharacterBars("GameHeroInfoPanel", false, new Vector2(230f, -60f)));
        Add("GameAllyInfoPanel", () => CharacterBars("GameAllyInfoPanel", true, new Vector2(230f, -150f)));
        Add(nameof(GameAllyQuestInfoPanel), BuildAllyQuestBar);
        Add(nameof(GameEnemyInfoPanel), BuildEnemyBar);
        Add(nameof(GameActiveTaskInfoPanel), BuildActiveTask);
        Add(nameof(GameLocationPanel), BuildLocationBanner);
        Add("Canvas_LevelUp", BuildLevelUp);
        Add(nameof(AutoReturnToBasePanel), BuildAutoReturn);
        Add(nameof(GameSaveNotificationPanel), BuildSaveNotice);
        Add(nameof(VideoRewardPanel), BuildVideoOffer);
        Add(nameof(FacebookRewardPanel), BuildFacebookOffer);
        Add("Canvas_GameOver", BuildGameOver);
        Add("Canvas_QuestCompleted", BuildQuestCompleted);
        Add("Canvas_Merchant", BuildMerchant);
        Add("Canvas_Respec", () => HudWidgets.OwnCanvas("Canvas_Respec", 600, ResultWindow<GameRespecWindow>(nameof(GameRespecWindow), "hudRespecTitle").Panel));
        Add(nameof(GameInventoryWindow), () => ResultWindow<GameInventoryWindow>(nameof(GameInventoryWindow), "hudInventoryTitle").Panel.gameObject);
        Add(nameof(GameMercenaryWindow), () => ResultWindow<GameMercenaryWindow>(nameof(GameMercenaryWindow), "hudMercenaryTitle").Panel.gameObject);
        Add(nameof(GamePauseWindow), BuildPause);
        Resources.Register(ControlsPath, TouchControls.Build);
    }

    private static void Add(string name, Func<GameObject> build) => Resources.Register(Folder + "/" + name, build);

    private static GameObject CharacterBars(string name, bool isAlly, Vector2 offset)
    {
        var panel = HudWidgets.Root<GameCharacterInfoPanel>(name, TopLeft, new Vector2(400f, isAlly ? 70f : 90f), offset);
        panel.IsAlly = isAlly;
        var t = panel.transform;
        panel.txtName = HudWidgets.At(HudWidgets.Label(t, "Name", 24, TextAnchor.MiddleLeft, HudWidgets.Gold), 0f, isAlly ? 16f : 26f, 370f, 30f);
        panel.imgHealth = HudWidgets.Bar(t, "Health", HudWidgets.Health, 0f, isAlly ? -14f : -4f, 370f, 20f);
        if (!isAlly)
            panel.imgMana = HudWidgets.Bar(t, "Mana", HudWidgets.Mana, 0f, -30f, 370f, 16f);
        return panel.gameObject;
    }

    private static GameObject BuildAllyQuestBar()
    {
        var panel = HudWidgets.Root<GameAllyQuestInfoPanel>(nameof(GameAllyQuestInfoPanel), TopLeft, new Vector2(400f, 70f), new Vector2(230f, -230f));
        panel.txtName = HudWidgets.At(HudWidgets.Label(panel.transform, "Name", 24, TextAnchor.MiddleLeft, HudWidgets.Gold), 0f, 16f, 370f, 30f);
        panel.imgHealth = HudWidgets.Bar(panel.transform, "Health", HudWidgets.Health, 0f, -14f, 370f, 20f);
        return panel.gameObject;
    }

    private static GameObject BuildEnemyBar()
    {
        var panel = HudWidgets.Root<GameEnemyInfoPanel>(nameof(GameEnemyInfoPanel), Top, new Vector2(520f, 70f), new Vector2(0f, -60f));
        panel.txtName = HudWidgets.At(HudWidgets.Label(panel.transform, "Name", 24, TextAnchor.MiddleCenter, HudWidgets.Gold), 0f, 16f, 490f, 30f);
        panel.imgHealth = HudWidgets.Bar(panel.transform, "Health", HudWidgets.Health, 0f, -14f, 490f, 20f);
        return panel.gameObject;
    }

    private static GameObject BuildActiveTask()
    {
        var panel = HudWidgets.Root<GameActiveTaskInfoPanel>(nameof(GameActiveTaskInfoPanel), TopLeft, new Vector2(400f, 110f), new Vector2(230f, -330f));
        panel.txtTask = HudWidgets.At(HudWidgets.Label(panel.transform, "Task", 22, TextAnchor.UpperLeft), 0f, 8f, 370f, 80f);
        panel.txtCount = HudWidgets.At(HudWidgets.Label(panel.transform, "Count", 24, TextAnchor.MiddleRight, HudWidgets.Gold), 0f, -38f, 370f, 28f);
        return panel.gameObject;
    }

    private static GameObject BuildLocationBanner()
    {
        var panel = HudWidgets.Root<GameLocationPanel>(nameof(GameLocationPanel), Top, new Vector2(760f, 90f), new Vector2(0f, -190f));
        panel.txtLocation = UIBuilder.Stretch(HudWidgets.Label(panel.transform, "Location", 44, TextAnchor.MiddleCenter, HudWidgets.Gold), 8f);
        panel.txtLocation.fontStyle = FontStyle.Bold;
        return panel.gameObject;
    }

    private static GameObject BuildLevelUp()
    {
        var panel = HudWidgets.Root<GameLevelUpPanel>(nameof(GameLevelUpPanel), Middle, new Vector2(620f, 110f), new Vector2(0f, 220f));
        panel.txtLevel = UIBuilder.Stretch(HudWidgets.Label(panel.transform, "Level", 54, TextAnchor.MiddleCenter, HudWidgets.Gold), 8f);
        panel.txtLevel.fontStyle = FontStyle.Bold;
        return HudWidgets.OwnCanvas("Canvas_LevelUp", 520, panel);
    }

    private static GameObject BuildAutoReturn()
    {
        var panel = HudWidgets.Root<AutoReturnToBasePanel>(nameof(AutoReturnToBasePanel), Top, new Vector2(560f, 60f), new Vector2(0f, -140f));
        panel.txtTimer = UIBuilder.Stretch(HudWidgets.Label(panel.transform, "Timer", 28, TextAnchor.MiddleCenter), 6f);
        return panel.gameObject;
    }

    private static GameObject BuildSaveNotice()
    {
        var panel = HudWidgets.Root<GameSaveNotificationPanel>(nameof(GameSaveNotificationPanel), new Vector2(0.5f, 0f), new Vector2(420f, 64f), new Vector2(0f, 150f));
        UIBuilder.Stretch(HudWidgets.Keyed(panel.transform, "Text", "hudProgressSaved", 30, TextAnchor.MiddleCenter, HudWidgets.Gold), 6f);
        return panel.gameObject;
    }

    private static GameObject BuildVideoOffer()
    {
        var panel = OfferPlate<VideoRewardPanel>(-220f);
        panel.btnOffer = OfferButton(panel, "hudVideoReward");
        return panel.gameObject;
    }

    private static GameObject BuildFacebookOffer()
    {
        var panel = OfferPlate<FacebookRewardPanel>(-310f);
        panel.btnOffer = OfferButton(panel, "hudFacebookReward");
        return panel.gameObject;
    }

    /// <summary>The offers sit at the right edge, below the minimap.</summary>
    private static T OfferPlate<T>(float y) where T : Component
        => HudWidgets.Root<T>(typeof(T).Name, new Vector2(1f, 1f), new Vector2(320f, 76f), new Vector2(-190f, y - 180f));

    private static Button OfferButton(Component panel, string captionKey) => UIBuilder.Stretch(HudWidgets.Button(panel.transform, "Offer", captionKey, 0f, 0f), 6f);

    /// <summary>A result panel stretched over its canvas with its window in the middle and a close button at the window's foot.</summary>
    private static (T Panel, Transform Window) ResultWindow<T>(string name, string titleKey, float height = 520f) where T : HudResultWindow
    {
        var root = new GameObject(name);
        UIBuilder.Stretch(root.AddComponent<RectTransform>());
        var panel = root.AddComponent<T>();
        var window = HudWidgets.Window<BaseUIWindow>(root.transform, "Window", titleKey, new Vector2(760f, height));
        panel.Win = window;
        panel.btnClose = HudWidgets.Button(window.transform, "ButtonClose", "hudClose", 0f, -height / 2f + 60f);
        return (panel, window.transform);
    }

    private static GameObject BuildGameOver()
    {
        var (panel, w) = ResultWindow<GameOverPanel>(nameof(GameOverPanel), "hudGameOverTitle", 640f);
        panel.txtMessage = HudWidgets.At(HudWidgets.Label(w, "Message", 28, TextAnchor.MiddleCenter), 0f, 170f, 680f, 80f);
        panel.btnRevive = HudWidgets.Button(w, "ButtonRevive", "hudReviveHero", 0f, 80f, 420f);
        panel.btnReload = HudWidgets.Button(w, "ButtonReload", "hudReloadSave", 0f, 5f, 420f);
        panel.btnRestart = HudWidgets.Button(w, "ButtonRestart", "hudRestartQuest", 0f, -70f, 420f);
        panel.btnAbandon = HudWidgets.Button(w, "ButtonAbandon", "hudAbandonQuest", 0f, -145f, 420f);
        panel.btnExit = panel.btnClose;
        panel.btnClose = null;
        SetCaption(panel.btnExit!, "hudExitGame");
        return HudWidgets.OwnCanvas("Canvas_GameOver", 620, panel);
    }

    private static GameObject BuildQuestCompleted()
    {
        var (panel, w) = ResultWindow<GameQuestCompleted>(nameof(GameQuestCompleted), "hudQuestCompletedTitle", 420f);
        panel.txtQuest = HudWidgets.At(HudWidgets.Label(w, "Quest", 32, TextAnchor.MiddleCenter, HudWidgets.Text), 0f, 40f, 680f, 100f);
        SetCaption(panel.btnClose!, "hudContinue");
        return HudWidgets.OwnCanvas("Canvas_QuestCompleted", 610, panel);
    }

    private static GameObject BuildMerchant()
    {
        var (panel, w) = ResultWindow<GameMerchantWindow>(nameof(GameMerchantWindow), "hudMerchantTitle");
        panel.btnShop = HudWidgets.Button(w, "ButtonShop", "hudMerchantShop", 0f, 110f, 420f);
        panel.btnIdentify = HudWidgets.Button(w, "ButtonIdentify", "hudMerchantIdentify", 0f, 30f, 420f);
        panel.btnSockets = HudWidgets.Button(w, "ButtonSockets", "hudMerchantSockets", 0f, -50f, 420f);
        return HudWidgets.OwnCanvas("Canvas_Merchant", 600, panel);
    }

    private static GameObject BuildPause()
    {
        var window = HudWidgets.Window<GamePauseWindow>(null, nameof(GamePauseWindow), "hudPauseTitle", new Vector2(560f, 660f));
        var t = window.transform;
        window.btnResume = HudWidgets.Button(t, "ButtonResume", "hudResume", 0f, 170f, 420f);
        window.btnSettings = HudWidgets.Button(t, "ButtonSettings", "hudSettings", 0f, 95f, 420f);
        window.btnRestartQuest = HudWidgets.Button(t, "ButtonRestartQuest", "hudRestartQuest", 0f, 20f, 420f);
        window.btnAbandonQuest = HudWidgets.Button(t, "ButtonAbandonQuest", "hudAbandonQuest", 0f, -55f, 420f);
        window.btnAbandonAct = HudWidgets.Button(t, "ButtonAbandonAct", "hudAbandonAct", 0f, -130f, 420f);
        window.btnExitGame = HudWidgets.Button(t, "ButtonExitGame", "hudExitGame", 0f, -230f, 420f);
        window.txtButtonExitGame = window.btnExitGame.GetComponentInChildren<Text>();
        return window.gameObject;
    }

    private static void SetCaption(Button button, string key)
    {
        var label = button.GetComponentInChildren<Text>()!;
        label.GetComponent<Items.ResText>()!.ResourceCode = key;
        label.text = Engine.Language.KUIRes.GetString(key);
    }
}
