/*
 * Assembles the object tree of the act-complete screen in code and hands its labels, buttons and
 * video panel to the ActCompleteScene component on the root. Build places two framed panels of
 * equal size side by side, then fills them top down through Lines, which makes a column, and Line
 * or Reward, which put entries into it. The value labels get a name and a style here but no text.
 * Positions are measured from the top left of the parent, so moving a panel moves what is in it.
 */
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
    private const float LineWidth = 640f;
    private const float LineHeight = 50f;
    private const float LineStep = 64f;
    private const float RewardHeight = 60f;
    private const float RewardStep = 90f;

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
        // Both panels start their first line at this height, 40 below the header, so the play time
        // and the gold reward stand level.
        float y = MenuLook.HeaderHeight + 40f;
        var play = Lines(stats, "PlayLines", y, 2, LineHeight, LineStep);
        complete.txtPlayTime = Line(play, "txtPlayTime");
        complete.txtEnemiesKilled = Line(play, "txtEnemiesKilled");
        // The two play lines take 2 * 64 = 128, and 20 more sets the quests apart: 34 between the
        // groups against 14 between lines.
        var quests = Lines(stats, "QuestLines", y + 2 * LineStep + 20f, 4, LineHeight, LineStep);
        complete.txtPrimaryQuests = Line(quests, "txtPrimaryQuests");
        complete.txtSideQuests = Line(quests, "txtSideQuests");
        complete.txtMercQuests = Line(quests, "txtMercQuests");
        complete.txtFightQuests = Line(quests, "txtFightQuests");

        var rewards = MenuWidgets.FramedPanel(c, "PanelRewards", "actcompleteRewards");
        MenuWidgets.AtTopLeft(rewards, 1000f, Top, 760f, PanelHeight);
        // Three rewards take 3 * 90 - 30 = 240 and so end at HeaderHeight + 280. The offer below
        // starts at a fixed 390, so a header taller than 110 would push the last reward into it.
        var rewardLines = Lines(rewards, "RewardLines", y, 3, RewardHeight, RewardStep);
        complete.txtRewardGold = Reward(rewardLines, "Gold", "actcompleteGold");
        complete.txtRewardIthrals = Reward(rewardLines, "Ithrals", "actcompleteIthrals");
        complete.txtRewardXP = Reward(rewardLines, "XP", "actcompleteXP");

        var offer = UIBuilder.Panel(rewards, "RewardVideoPanel", MenuLook.Row);
        offer.raycastTarget = false;
        // Ends at 390 + 250 = 640, which leaves 40 free at the bottom of the 680 high panel.
        MenuWidgets.AtTopLeft(offer, 40f, 390f, 680f, 250f);
        complete.RewardVideoPanel = offer.gameObject;
        complete.txtRewardVideo = MenuWidgets.Label(offer.transform, "txtRewardVideo", 26, TextAnchor.MiddleCenter);
        complete.txtRewardVideo.horizontalOverflow = HorizontalWrapMode.Wrap;
        MenuWidgets.AtTopLeft(complete.txtRewardVideo, 30f, 20f, 620f, 100f);
        complete.btnRewardVideo = ResText.ShowInCapitals(MenuWidgets.Button(offer.transform, "btnRewardVideo", "actcompleteWatchVideo", MenuLook.PrimaryButton));
        MenuWidgets.AtTopLeft(complete.btnRewardVideo, 170f, 140f, 340f, 80f);

        complete.btnContinue = ResText.ShowInCapitals(MenuWidgets.Button(c, "btnContinue", "actcompleteContinue", MenuLook.PrimaryButton));
        // The panels end at 200 + 680 = 880, so the button starts 40 below them. Its middle, 720 +
        // 240 = 960, is also the middle of the two panels together (160 to 1760).
        MenuWidgets.AtTopLeft(complete.btnContinue, 720f, 920f, 480f, MenuLook.ButtonHeight);
        MenuNavigator.Add(root);
    }

    /// <summary>A column of lines across a panel, one line a gap below the other.</summary>
    private static RectTransform Lines(Transform panel, string name, float y, int count, float lineHeight, float step)
        => MenuWidgets.AtTopLeft(MenuWidgets.Column(panel, name, step - lineHeight), 60f, y, LineWidth, count * step - (step - lineHeight));

    private static Text Line(Transform lines, string name)
        => MenuWidgets.Sized(MenuWidgets.Label(lines, name, 32, TextAnchor.MiddleLeft), LineWidth, LineHeight);

    private static Text Reward(Transform lines, string name, string labelKey)
    {
        // The gap is 0 because label and value, 340 + 300, already fill the LineWidth of 640; a
        // wider part needs the other one narrowed.
        var row = MenuWidgets.Row(lines, name + "Row", 0f);
        MenuWidgets.Sized(MenuWidgets.KeyedLabel(row, name + "Label", labelKey, 30, TextAnchor.MiddleLeft, MenuLook.Muted), 340f, RewardHeight);
        var value = MenuWidgets.Sized(MenuWidgets.Label(row, "txtReward" + name, 44, TextAnchor.MiddleRight, MenuLook.Gold), 300f, RewardHeight);
        value.fontStyle = FontStyle.Bold;
        return value;
    }
}
