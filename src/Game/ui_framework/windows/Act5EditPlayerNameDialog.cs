using Keldra.Engine.UI;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>Edits the player's name shown with the act-5 scores; only a confirmed, non-blank name is reported, trimmed.</summary>
public class Act5EditPlayerNameDialog : BaseUIWindow
{
    public delegate void EditNameDlg_EditCharNameDialogConfirmedDelegate(Act5EditPlayerNameDialog dlg, string newCharName);

    public InputField? txtEditName;
    public Button? btnConfirm;
    public Button? btnCancel;

    public event EditNameDlg_EditCharNameDialogConfirmedDelegate? EditNameDlg_EditCharNameDialogConfirmed;

    protected override void Awake()
    {
        base.Awake();
        Connect(btnConfirm, ButtonConfirmClicked);
        Connect(btnCancel, ButtonCancelClicked);
    }

    public void SetCurrentCharName(string? name) => txtEditName!.text = name ?? "";

    public void ButtonConfirmClicked()
    {
        var typed = txtEditName!.text;
        if (string.IsNullOrWhiteSpace(typed))
            return;
        EditNameDlg_EditCharNameDialogConfirmed?.Invoke(this, typed.Trim());
        Hide();
    }

    public void ButtonCancelClicked() => Hide();
}
