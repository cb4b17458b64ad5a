using System.Text;
using Vantor.KeldraARPG1.Domain.Quests;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>The dialogues of a list of tasks as one rich text: an orange bold speaker line, then the line itself.</summary>
public static class DialoguesTranscript
{
    private const string Separator = " \n-\n \n";

    /// <summary>Every line of every task, tasks apart by a " / - / " separator; the ally's lines are kept.</summary>
    public static string GetDialoguesText(IReadOnlyList<QuestTaskInfo>? tasks)
    {
        var text = new StringBuilder();
        if (tasks != null)
        {
            foreach (var task in tasks)
            {
                if (task.Lines == null || task.Lines.Count == 0)
                    continue;
                foreach (var line in task.Lines)
                {
                    text.Append("<b><color=#ff8b07FF>").Append(QuestsHelper.GetCharName(line)).Append("</color></b>\n");
                    text.Append(line.LineText).Append('\n');
                }
                text.Append(Separator);
            }
        }
        if (text.Length > Separator.Length)
            text.Length -= Separator.Length;
        return text.ToString();
    }
}
