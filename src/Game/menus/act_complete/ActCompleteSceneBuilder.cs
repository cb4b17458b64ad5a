using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Scenes;
using Vantor.KeldraARPG1.Items;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>Builds "ActCompleteScene": the act's figures on the left, its rewards and the video offer on the right, Continue below.</summary>
public static class ActCompleteSceneBuilder
{
    private const float Top = 200f;
    private const float PanelHeight = 680f;

    public static void Build(Scene scene)
    {
        var (root, c) = MenuWidgets.SceneRoot(ActCompleteScene.SceneName, "CanvasActComplete");
        MenuWidgets.Glow(c, new Vector2(0.5f, 0.85f), 1600f);
        var complete = root.AddComponent<ActCompleteScene>();

        complete.txtTitle = MenuWidgets.Label(c, "txtTitle", 72, TextAnchor.MiddleCenter, MenuLook.Gold);
        complete.txtTitle.fontStyle = FontStyle.Bold;
        MenuWidgets.AtTopLeft(complete.txtTitle, 260f, 60f, 1400f, 100f);

        var stats = MenuWidgets.FramedPanel(c, "PanelStats", "actcompleteTitle");
        MenuWidgets.AtTopLeft(stats, 160f, Top, 760f, PanelHeight);
        float y = MenuLook.HeaderHeight + 40f;
        complete.txtPlayTime = Line(stats, "txtPlayTime", ref y);
        complete.txtEnemiesKilled = Line(stats, "txtEnemiesKilled", ref y);
        y += 20f;
        complete.txtPrimaryQuests = Line(stats, "txtPrimaryQuests", ref y);
        complete.txtSideQuests = Line(stats, "txtSideQuests", ref y);
        complete.txtMercQuests = Line(stats, "txtMercQuests", ref y);
        complete.txtFightQuests = Line(stats, "txtFightQuests", ref y);

        var rewards = MenuWidgets.FramedPanel(c, "PanelRewards", "actcompleteRewards");
        MenuWidgets.AtTopLeft(rewards, 1000f, Top, 760f, PanelHeight);
        y = MenuLook.HeaderHeight + 40f;
        complete.txtRewardGold = Reward(rewards, "Gold", "actcompleteGold", ref y);
        complete.txtRewardIthrals = Reward(rewards, "Ithrals", "actcompleteIthrals", ref y);
        complete.txtRewardXP = Reward(rewards, "XP", "actcompleteXP", ref y);

        var offer = UIBuilder.Panel(rewards, "RewardVideoPanel", MenuLook.Row);
        offer.raycastTarget = false;
        MenuWidgets.AtTopLeft(offer, 40f, 390f, 680f, 250f);
        complete.RewardVideoPanel = offer.gameObject;
        complete.txtRewardVideo = MenuWidgets.Label(offer.transform, "txtRewardVideo", 26, TextAnchor.MiddleCenter);
        complete.txtRewardVideo.horizontalOverflow = HorizontalWrapMode.Wrap;
        MenuWidgets.AtTopLeft(complete.txtRewardVideo, 30f, 20f, 620f, 100f);
        complete.btnRewardVideo = ResText.ShowInCapitals(MenuWidgets.Button(offer.transform, "btnRewardVideo", "actcompleteWatchVideo", MenuLook.PrimaryButton));
        MenuWidgets.AtTopLeft(complete.btnRewardVideo, 170f, 140f, 340f, 80f);

        complete.btnContinue = ResText.ShowInCapitals(MenuWidgets.Button(c, "btnContinue", "actcompleteContinue", MenuLook.PrimaryButton));
        MenuWidgets.AtTopLeft(complete.btnContinue, 720f, 920f, 480f, MenuLook.ButtonHeight);
        MenuNavigator.Add(root);
    }

    private static Text Line(Transform panel, string name, ref float y)
    {
        var text = MenuWidgets.Label(panel, name, 32, TextAnchor.MiddleLeft);
        MenuWidgets.AtTopLeft(text, 60f, y, 640f, 50f);
        y += 64f;
        return text;
    }

    private static Text Reward(Transform panel, string name, string labelKey, ref float y)
    {
        var label = MenuWidgets.KeyedLabel(panel, name + "Label", labelKey, 30, TextAnchor.MiddleLeft, MenuLook.Muted);
        MenuWidgets.AtTopLeft(label, 60f, y, 340f, 60f);
        var value = MenuWidgets.Label(panel, "txtReward" + name, 44, TextAnchor.MiddleRight, MenuLook.Gold);
        value.fontStyle = FontStyle.Bold;
        MenuWidgets.AtTopLeft(value, 400f, y, 300f, 60f);
        y += 90f;
        return value;
    }
}
