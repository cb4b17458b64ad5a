using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>
/// The offer at the end of a quest-giving dialogue: the quest's title and the offering task's lines, with
/// accept and decline. Its owner reads <see cref="IsAccepted"/> when the window has hidden.
/// </summary>
public class GameNewQuestWindow : BaseUIWindow
{
    public bool IsAccepted;
    public Text? TxtDialogTitle;
    public Text? TxtQuestTitle;
    public Transform? GridDialogues;
    public GameObject? DialogueTitlePrefab;
    public GameObject? DialogueTextPrefab;
    public Button? btnAccept;
    public Button? btnReject;

    protected override void Awake()
    {
        base.Awake();
        Connect(btnAccept, QuestConfirmAcceptClicked);
        Connect(btnReject, QuestConfirmRejectClicked);
    }

    public void Show(QuestInfo? quest, QuestTaskInfo? task)
    {
        IsAccepted = false;
        LoadContent(quest, task);
        Show();
    }

    public void QuestConfirmAcceptClicked()
    {
        IsAccepted = true;
        Hide();
    }

    public void QuestConfirmRejectClicked()
    {
        IsAccepted = false;
        Hide();
    }

    /// <summary>The lines whose speaker is present (the ally's only while an ally plays), each as a speaker row and a text row.</summary>
    private void LoadContent(QuestInfo? quest, QuestTaskInfo? task)
    {
        if (quest == null)
            return;
        try
        {
            SetText(TxtDialogTitle, KRes.GetString("gameNewQuest"));
            SetText(TxtQuestTitle, quest.QuestTitle);
            if (GridDialogues == null)
                return;
            foreach (Transform row in GridDialogues.Cast<Transform>().ToList())
                Object.Destroy(row.gameObject);
            if (task == null)
                return;
            foreach (var line in task.Lines)
            {
                if (!QuestsHelper.IsCharAlive(line))
                    continue;
                AddRow(DialogueTitlePrefab, QuestsHelper.GetCharName(line));
                AddRow(DialogueTextPrefab, line.LineText);
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error loading quest details");
        }
    }

    private void AddRow(GameObject? template, string? text)
    {
        if (template == null || GridDialogues == null)
            return;
        var row = Object.Instantiate(template, GridDialogues);
        row.SetActive(true);
        row.transform.localScale = System.Numerics.Vector3.One;
        if (row.GetComponentInChildren<Text>(true) is { } label)
            label.text = text ?? "";
    }
}
