using System.Globalization;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>What the active task asks and, for a task that counts, how far it got.</summary>
public class GameActiveTaskInfoPanel : BaseUI
{
    public Text? txtTask;
    public Text? txtCount;

    public void LoadActiveTask()
    {
        SetText(txtTask, KDContext.ActiveTask?.Info?.GetTaskDescription() ?? "");
        UpdateCount(true);
    }

    /// <summary>The counter as current and target quantity, "3/5"; empty for a task that does not count.</summary>
    public void UpdateCount(bool skipEffect)
    {
        var task = KDContext.ActiveTask;
        int target = task?.Info?.ValueQuantity ?? 0;
        SetText(txtCount, target > 0
            ? task!.CurrentQuantity.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture)
            : "");
        if (!skipEffect && target > 0 && txtCount != null)
            StartCoroutine(AnimateTexts(txtCount));
    }
}
