using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>One line of a quest's dialogue: a speaker's name or what was said.</summary>
public class QuestDialogueListItemPanel : BaseUI
{
    public Text? txtContent;

    public void SetCurrentItem(string? text)
    {
        try
        {
            gameObject.SetActive(true);
            SetText(txtContent, text);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }
}
