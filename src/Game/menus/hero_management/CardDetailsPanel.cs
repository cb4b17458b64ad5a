using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// The details of one card with the buttons of the screen it is shown on: one wide button or a pair side by side,
/// each reporting the card and its place in the list when clicked.
/// </summary>
public abstract class CardDetailsPanel<TCard> : BaseUI where TCard : class
{
    public delegate void ButtonClickedDelegate(TCard? card, int index);

    public event ButtonClickedDelegate? ButtonSingleClicked;
    public event ButtonClickedDelegate? ButtonDoubleLeftClicked;
    public event ButtonClickedDelegate? ButtonDoubleRightClicked;

    public TCard? Item;
    public int ItemIdx;
    public Button? btnSingle;
    public Button? btnDoubleLeft;
    public Button? btnDoubleRight;

    protected override void Awake()
    {
        base.Awake();
        if (btnSingle != null)
            AddButtonOnClickListener(btnSingle, BtnSingleClicked);
        if (btnDoubleLeft != null)
            AddButtonOnClickListener(btnDoubleLeft, BtnDoubleLeftClicked);
        if (btnDoubleRight != null)
            AddButtonOnClickListener(btnDoubleRight, BtnDoubleRightClicked);
    }

    protected void HideButtons()
    {
        SetActive(btnSingle, false);
        SetActive(btnDoubleLeft, false);
        SetActive(btnDoubleRight, false);
    }

    /// <summary>Shows the button with the interface text of the key as its caption.</summary>
    protected static void ShowButton(Button? button, string key)
    {
        if (button == null)
            return;
        UIHelper.SetButtonText(button, KRes.GetString(key));
        button.gameObject.SetActive(true);
    }

    public void BtnSingleClicked() => ButtonSingleClicked?.Invoke(Item, ItemIdx);

    public void BtnDoubleLeftClicked() => ButtonDoubleLeftClicked?.Invoke(Item, ItemIdx);

    public void BtnDoubleRightClicked() => ButtonDoubleRightClicked?.Invoke(Item, ItemIdx);
}
