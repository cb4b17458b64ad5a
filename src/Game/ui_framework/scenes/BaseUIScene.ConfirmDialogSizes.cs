namespace Vantor.KeldraARPG1.Items.Base;

public partial class BaseUIScene
{
    /// <summary>Asked for by callers; every size gives the same dialog.</summary>
    public enum ConfirmDialogSizes
    {
        Small = 0,
        Medium = 1,
        Large = 2,
    }
}
