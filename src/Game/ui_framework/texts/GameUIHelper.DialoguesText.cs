using System.Text;
using Vantor.KeldraARPG1.Domain.Quests;

namespace Vantor.KeldraARPG1.Engine;

// The dialogues of a list of tasks as one rich text: an orange bold speaker line, then the line itself.
public static partial class GameUIHelper
{
    private const string DialoguesSeparator = " \n-\n \n";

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
                text.Append(DialoguesSeparator);
            }
        }
        if (text.Length > DialoguesSeparator.Length)
            text.Length -= DialoguesSeparator.Length;
        return text.ToString();
    }
}
