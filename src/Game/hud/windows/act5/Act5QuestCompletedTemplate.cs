/*
 * Builds the act-5 quest-completed window in code and wires its widgets into an
 * Act5GameQuestCompleted panel. Build creates the root, the kit window and the widgets from top to
 * bottom, using RewardLine for the three rewards, then puts the panel on its own canvas under the
 * given parent. The panel does the rest at run time, starting from ShowQuestCompleted.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Templates;
using Vantor.KeldraARPG1.Items;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>The act-5 quest-completed window: the reward lines, the final score, the leaderboard's status and the button to send again.</summary>
public static class Act5QuestCompletedTemplate
{
    public const string CanvasName = "Canvas_QuestCompleted";

    /// <summary>The window's canvas, hidden, under <paramref name="parent"/>.</summary>
    public static GameObject Build(Transform parent)
    {
        var size = new Vector2(700f, 600f);
        var root = new GameObject(nameof(Act5GameQuestCompleted));
        UIBuilder.Stretch(root.AddComponent<RectTransform>());
        // No video panel, text or button is built here, so those inherited fields stay null and
        // this window offers no video.
        var panel = root.AddComponent<Act5GameQuestCompleted>();
        var window = HudWidgets.Window<BaseUIWindow>(root.transform, "Window", "hudQuestCompletedTitle", size);
        var w = window.transform;
        panel.Win = window;
        // Placed from the window's centre: half the height of 600 is 300, so -300 + 56 = -244,
        // which is 56 above the bottom edge.
        panel.btnClose = HudWidgets.Button(w, "ButtonClose", "hudContinue", 0f, -size.Y / 2f + 56f);
        (panel.GoldPanel, panel.txtRewardGoldValue) = RewardLine(w, "Gold", "hudRewardGold", 170f);
        (panel.IthralsPanel, panel.txtRewardIthralsValue) = RewardLine(w, "Ithrals", "hudRewardIthrals", 115f);
        (panel.XPPanel, panel.txtRewardXpValue) = RewardLine(w, "Xp", "hudRewardXp", 60f);
        panel.txtScore = HudWidgets.At(HudWidgets.Label(w, "txtScore", 36, TextAnchor.MiddleCenter, HudWidgets.Gold), 0f, -10f, 640f, 56f);
        panel.txtScore.fontStyle = FontStyle.Bold;
        panel.txtLeaderboardStatus = HudWidgets.At(HudWidgets.Label(w, "txtLeaderboardStatus", 22, TextAnchor.MiddleCenter), 0f, -70f, 640f, 60f);
        // Wrapping keeps a long error within the width, since a refused score appends the
        // leaderboard's report to the message.
        panel.txtLeaderboardStatus.horizontalOverflow = HorizontalWrapMode.Wrap;
        // The panel's Awake hides this button; DisplayError brings it back and DisplayStatus hides
        // it again.
        panel.btnSubmitScore = ResText.ShowInCapitals(HudWidgets.Button(w, "btnSubmitScore", "act5SendAgain", 0f, -140f, 320f));
        var canvas = HudWidgets.OwnCanvas(CanvasName, 610, panel);
        canvas.transform.SetParent(parent, false);
        // ShowQuestCompleted activates only the panel's own object, so the canvas has to be active
        // already for the window to appear.
        canvas.SetActive(true);
        return canvas;
    }

    /// <summary>
    /// Returns the whole line beside its value text, so that hiding a reward of 0 takes the caption
    /// away too. Lines are 48 high and placed 55 apart, which leaves a gap of 7.
    /// </summary>
    private static (GameObject, Text) RewardLine(Transform window, string name, string captionKey, float y)
    {
        var line = HudWidgets.At(UIBuilder.Rect(window, name), 0f, y, 600f, 48f);
        HudWidgets.At(HudWidgets.Keyed(line, "Caption", captionKey, 28, TextAnchor.MiddleLeft), -120f, 0f, 340f, 48f);
        var value = HudWidgets.At(HudWidgets.Label(line, "Value", 32, TextAnchor.MiddleRight, HudWidgets.Gold), 150f, 0f, 280f, 48f);
        value.fontStyle = FontStyle.Bold;
        return (line.gameObject, value);
    }
}
