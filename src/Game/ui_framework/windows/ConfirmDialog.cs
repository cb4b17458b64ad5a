using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>
/// The standard confirm and alert dialog: a title, a body and two buttons. The answer is reported through
/// <see cref="ConfirmDialogClosed"/> once the dialog has finished hiding, so the owner can destroy it.
/// </summary>
public class ConfirmDialog : BaseUIWindow
{
    public delegate void ConfirmDialogClosedDelegate(ConfirmDialog dlg, bool result);

    public Text? txtTitle;
    public Text? txtBody;
    public Button? btnConfirm;
    public Button? btnCancel;
    public bool result;

    public event ConfirmDialogClosedDelegate? ConfirmDialogClosed;

    protected override void Awake()
    {
        base.Awake();
        Connect(btnConfirm, ButtonConfirmClicked);
        Connect(btnCancel, ButtonCancelClicked);
    }

    protected override void Start()
    {
        base.Start();
        UIHelper.InitComponentSfx(gameObject);
    }

    public void SetTitle(string? title) => SetText(txtTitle, title);

    public void SetBody(string? body) => SetText(txtBody, body);

    public void SetTitleFontSize(int minSize, int maxSize) => BestFit(txtTitle!, minSize, maxSize);

    public void SetBodyFontSize(int minSize, int maxSize) => BestFit(txtBody!, minSize, maxSize);

    public void SetTitleFontSize(int fontSize) => FixedSize(txtTitle!, fontSize);

    public void SetBodyFontSize(int fontSize) => FixedSize(txtBody!, fontSize);

    /// <summary>Yes and no, or confirm and cancel, on the two buttons.</summary>
    public void SetYesNo(bool isYesNo)
    {
        SetCaption(btnConfirm, isYesNo ? "stdyes" : "stdconfirm");
        SetCaption(btnCancel, isYesNo ? "stdno" : "stdcancel");
    }

    /// <summary>Every show goes through here, the parameterless one too, and sounds the opening.</summary>
    public override void Show(bool instant)
    {
        base.Show(instant);
        PlaySfx(KDConsts.Sfx.General.ConfirmDialogOpen);
    }

    public void Show(bool instant, bool playSfx)
    {
        base.Show(instant);
        if (playSfx)
            PlaySfx(KDConsts.Sfx.General.ConfirmDialogOpen);
    }

    public void ButtonConfirmClicked()
    {
        result = true;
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
            ConfirmDialogClosed?.Invoke(this, result);
    }

    private static void SetCaption(Button? button, string key)
    {
        if (button != null && button.GetComponentInChildren<Text>(true) is { } caption)
            caption.text = KRes.GetString(key);
    }

    private static void BestFit(Text text, int minSize, int maxSize)
    {
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = minSize;
        text.resizeTextMaxSize = maxSize;
    }

    private static void FixedSize(Text text, int fontSize)
    {
        text.resizeTextForBestFit = false;
        text.fontSize = fontSize;
    }
}
