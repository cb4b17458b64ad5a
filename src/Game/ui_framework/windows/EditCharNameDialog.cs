using Keldra.Engine.UI;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>Renames the hero. A blank name is not accepted; the name is reported as typed once the dialog has hidden.</summary>
public class EditCharNameDialog : BaseUIWindow
{
    public delegate void EditCharNameDialogClosedDelegate(EditCharNameDialog dlg, bool result, string? newCharName);

    public InputField? txtEditName;
    public Button? btnConfirm;
    public Button? btnCancel;
    public bool result;
    public string? newCharName;

    public event EditCharNameDialogClosedDelegate? EditCharNameDialogClosed;

    protected override void Awake()
    {
        base.Awake();
        Connect(btnConfirm, ButtonConfirmClicked);
        Connect(btnCancel, ButtonCancelClicked);
    }

    /// <summary>Starts a new round of the dialog with the present name.</summary>
    public void SetCurrentCharName(string? name)
    {
        txtEditName!.text = name ?? "";
        newCharName = name;
        result = false;
    }

    public void ButtonConfirmClicked()
    {
        var typed = txtEditName!.text;
        if (string.IsNullOrWhiteSpace(typed))
            return;
        result = true;
        newCharName = typed;
        Hide();
    }

    public void ButtonCancelClicked()
    {
        result = false;
        Hide();
    }

    public override void WindowTransitionCompleted(UIWindow win, VisualState state)
    {
        if (state == VisualState.Hidden)
            EditCharNameDialogClosed?.Invoke(this, result, newCharName);
    }
}
