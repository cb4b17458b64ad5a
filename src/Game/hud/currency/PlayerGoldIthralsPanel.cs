/*
 * Draws the slot's gold and Ithrals on request; nothing here polls them, so UpdateCurrentGold has
 * to be called after the amounts change. It picks one of two sets of panels by whether the store
 * is enabled, writes both amounts and can pulse them. The store buttons, wired in Awake, only
 * raise OpenIAPDialog and leave the opening to the subscriber.
 */
using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The slot's gold and Ithrals, with a button beside each that asks its owner for the store.</summary>
public class PlayerGoldIthralsPanel : BaseUI
{
    public delegate void OpenIAPDialogDelegate(bool isGold);

    public event OpenIAPDialogDelegate? OpenIAPDialog;

    public GameObject? playerGoldPanel;
    public GameObject? playerIthralsPanel;
    public GameObject? playerGoldPanelNoIAP;
    public GameObject? playerIthralsPanelNoIAP;
    public Text? txtGold;
    public Text? txtIthrals;
    public Text? txtGoldNoIAP;
    public Text? txtIthralsNoIAP;
    public Button? btnIAPGold;
    public Button? btnIAPIthrals;

    protected override void Awake()
    {
        base.Awake();
        btnIAPGold?.onClick.AddListener(ButtonIAPGoldClicked);
        btnIAPIthrals?.onClick.AddListener(ButtonIAPIthralsClicked);
    }

    /// <summary>Both amounts drawn again; the flags pulse them, and either flag first stops the pulses under way.</summary>
    public void UpdateCurrentGold(bool animateGold, bool animateIthrals)
    {
        bool store = KDContext.IsIAPEnabled();
        SetActive(playerGoldPanel, store);
        SetActive(playerIthralsPanel, store);
        SetActive(playerGoldPanelNoIAP, !store);
        SetActive(playerIthralsPanelNoIAP, !store);
        var gold = store ? txtGold : txtGoldNoIAP;
        var ithrals = store ? txtIthrals : txtIthralsNoIAP;
        // Without a slot both amounts read 0.
        SetText(gold, HudNumbers.Amount(KDContext.Slot?.PlayerGold ?? 0));
        SetText(ithrals, HudNumbers.Amount(KDContext.Slot?.PlayerIthrals ?? 0));
        if (!animateGold && !animateIthrals)
            return;
        // Has to come before the new pulses start, or it would stop them too; an older pulse still
        // waiting would otherwise shrink the text in the middle of the new one.
        StopAllCoroutines();
        if (animateGold && gold != null)
            StartCoroutine(Pulse(gold));
        if (animateIthrals && ithrals != null)
            StartCoroutine(Pulse(ithrals));
    }

    public void ButtonIAPGoldClicked() => OpenIAPDialog?.Invoke(true);

    public void ButtonIAPIthralsClicked() => OpenIAPDialog?.Invoke(false);

    /// <summary>
    /// The hold is counted from the start of the growth, so with 0.25 s for each the text shrinks
    /// as soon as it reaches 1.3, and the pulse lasts about 0.5 s.
    /// </summary>
    private static IEnumerator Pulse(Text text) => HudTweens.Pulse(text, 1.3f, 0.25f, 0.25f, 0.25f);
}
