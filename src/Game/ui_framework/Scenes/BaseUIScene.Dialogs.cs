using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Items.Base;

public partial class BaseUIScene
{
    /// <summary>Whether one of the scene's own dialogs holds the back key.</summary>
    protected bool IsBaseDialogOpen() => false;

    public void HandleException(Exception failure) => HandleException(failure, null, false);

    public void HandleException(Exception failure, string? message) => HandleException(failure, message, false);

    public void HandleException(Exception failure, string? message, bool logOnly)
    {
        LogHelper.LogException(failure);
    }
}
