/*
 * Presents KDContext.ActiveTask in one of three sub-panels chosen by task type, and runs the
 * countdown of a timed task. LoadActiveTask sets everything up for a new task; UpdateCount,
 * ResetTimer and HideTimer then adjust it while that task is active. Update counts down only while
 * isTaskTimer is set and currentTime is above 0, and those two fields are the whole state of the
 * timer. The title has its own sequence of tweens and one coroutine, restarted with each loaded
 * task.
 */
using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Tweening;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// What the active task asks: a plain text, a counter with its progress and the item to collect, or a countdown
/// of whole seconds that raises <see cref="TimerExpired"/> once when it runs out. A new task slides its title in.
/// </summary>
public class GameActiveTaskInfoPanel : BaseUI
{
    public const float TitleShownSeconds = 4f;
    /// <summary>The title rests just above the panel, clear of a description of three lines.</summary>
    public const float TitleRestHeight = 80f;
    public const float TitleLeaveX = -500f;

    public delegate void TimerExpiredDelegate();

    public event TimerExpiredDelegate? TimerExpired;

    public GameObject? pnlTextOnly;
    public GameObject? pnlCounter;
    public GameObject? pnlTimer;
    public Text? txtTitle;
    public Text? textTxtTaskDesc;
    public Text? counterTxtTaskDesc;
    public Text? counterTxtCount;
    public Image? counterImgTask;
    public Text? timerTxtTaskDesc;
    public Text? timerTxtTime;

    protected float currentTime;
    protected int currentTimeDisplay;
    protected bool isTaskTimer;

    public float CurrentTime => currentTime;

    public bool IsTaskTimer => isTaskTimer;

    public void LoadActiveTask()
    {
        SetText(txtTitle, KRes.GetString("gameNewTask"));
        LoadTask();
    }

    /// <summary>
    /// Writes current over target quantity, such as "3/5". Loading passes true for skipEffect, so
    /// the pulse is left for real progress.
    /// </summary>
    public void UpdateCount(bool skipEffect)
    {
        var task = KDContext.ActiveTask;
        if (task?.Info is not { } info)
            return;
        SetText(counterTxtCount, HudNumbers.Whole(task.CurrentQuantity) + "/" + HudNumbers.Whole(info.ValueQuantity));
        if (!skipEffect && counterTxtCount != null)
            StartPausableCoroutine(HudTweens.Pulse(counterTxtCount, 1.4f, 0.3f, 0.3f, 0.2f));
    }

    /// <summary>
    /// Refills the full time limit and sets the flag again, so it also revives a countdown that was
    /// hidden or has run out. Tasks of other types are left alone.
    /// </summary>
    public void ResetTimer()
    {
        if (KDContext.ActiveTask?.Info is not { TaskType: KDConsts.QuestTaskTypes.TimeLimit } info)
            return;
        currentTime = info.TimeLimit;
        isTaskTimer = true;
    }

    /// <summary>
    /// Ends the countdown without raising TimerExpired, since Update returns early once the flag is
    /// off.
    /// </summary>
    public void HideTimer()
    {
        isTaskTimer = false;
        currentTime = 0f;
        currentTimeDisplay = 0;
        SetText(timerTxtTime, "");
    }

    protected override void Update()
    {
        base.Update();
        if (!isTaskTimer || currentTime <= 0f)
            return;
        currentTime -= Time.deltaTime;
        int shown = HudNumbers.CountdownSeconds(currentTime);
        if (currentTime <= 0f)
        {
            // Clamping to 0 makes the guard above return from the next frame on, which is why the
            // event is raised once per countdown. It happens before Invoke so that a handler may
            // call ResetTimer without its new time being overwritten.
            currentTime = 0f;
            currentTimeDisplay = 0;
            SetText(timerTxtTime, "0");
            TimerExpired?.Invoke();
            return;
        }
        // Update runs each frame, but the text and its pulse should change only when the displayed
        // second does.
        if (shown == currentTimeDisplay)
            return;
        currentTimeDisplay = shown;
        SetText(timerTxtTime, HudNumbers.Whole(shown));
        if (timerTxtTime != null)
            StartPausableCoroutine(HudTweens.Pulse(timerTxtTime, 1.2f, 0.2f, 0.2f, 0.2f));
    }

    private void LoadTask()
    {
        try
        {
            // Stops the countdown of the previous task; only the TimeLimit case below turns it on
            // again.
            isTaskTimer = false;
            var task = KDContext.ActiveTask;
            if (task?.Info is not { } info)
            {
                gameObject.SetActive(false);
                return;
            }
            gameObject.SetActive(true);
            SetActive(pnlTextOnly, info.TaskType == KDConsts.QuestTaskTypes.Normal);
            SetActive(pnlCounter, info.TaskType == KDConsts.QuestTaskTypes.Counter);
            SetActive(pnlTimer, info.TaskType == KDConsts.QuestTaskTypes.TimeLimit);
            string description = info.GetTaskDescription() ?? "";
            switch (info.TaskType)
            {
                case KDConsts.QuestTaskTypes.Counter:
                    SetText(counterTxtTaskDesc, description);
                    ShowItemPicture(info.ValueItemType);
                    UpdateCount(true);
                    break;
                case KDConsts.QuestTaskTypes.TimeLimit:
                    SetText(timerTxtTaskDesc, description);
                    currentTime = info.TimeLimit;
                    isTaskTimer = true;
                    break;
                default:
                    SetText(textTxtTaskDesc, description);
                    break;
            }
            // Comes after the panel is activated, because the title's coroutine cannot start on an
            // inactive object.
            SlideTitle();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    private void ShowItemPicture(KDConsts.ItemCardTypes itemType)
    {
        if (counterImgTask == null)
            return;
        // With item type None, or when no icon is found, the picture is hidden rather than left
        // showing the last task's item.
        var icon = itemType == KDConsts.ItemCardTypes.None ? null : LevelPrefabs.GetItemIcon(new GameCardItem(itemType));
        if (icon != null)
            counterImgTask.sprite = icon;
        counterImgTask.gameObject.SetActive(icon != null);
    }

    private void SlideTitle()
    {
        if (txtTitle == null)
            return;
        txtTitle.gameObject.SetActive(true);
        FadeIn(txtTitle, 0.6f);
        var rect = txtTitle.rectTransform;
        // A move left over from the previous title would pull this one away from its new start. It
        // rises from 80 - 50 = 30 to 80, and OutBack carries it slightly past before it settles.
        Tweens.Kill(rect);
        // Each task's title rises into its own place, wherever the last task's title slid out to.
        rect.anchoredPosition = new Vector2(0f, TitleRestHeight - 50f);
        HudTweens.MoveAnchored(rect, new Vector2(0f, TitleRestHeight), 0.7f, Ease.OutBack);
        // Drops a SlideTitleOut still waiting for the previous task, which would otherwise send
        // this title away too early.
        StopAllCoroutines();
        Clear();
        StartPausableCoroutine(SlideTitleOut(txtTitle));
    }

    private IEnumerator SlideTitleOut(Text title)
    {
        yield return new WaitForSeconds(TitleShownSeconds);
        FadeOut(title, 0.6f);
        HudTweens.MoveAnchored(title.rectTransform, new Vector2(TitleLeaveX, title.rectTransform.anchoredPosition.Y), 0.7f);
        // Outlasts the 0.6 s fade and the 0.7 s move, so the title is switched off only when both
        // are over, about 4 + 2 = 6 s after it appeared.
        yield return new WaitForSeconds(2f);
        title.gameObject.SetActive(false);
    }
}
