/*
 * Fills the bar from an ally once per Initialize call; later health changes show only after
 * another call.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The bar of a scripted quest ally, such as the baron's daughter.</summary>
public class GameAllyQuestInfoPanel : BaseUI
{
    public Text? txtName;
    public Image? imgHealth;
    public Image? imgIcon;

    public Ally? Ally { get; private set; }

    public void Initialize(Ally? ally)
    {
        Ally = ally;
        // With null the Ally property is cleared, but the old name, health and icon stay on the
        // bar.
        if (ally == null)
            return;
        SetText(txtName, ally.Name);
        if (imgHealth != null)
            imgHealth.fillAmount = ally.GetCurrentHealthPct() / 100f;
        // Keeps the present sprite when no icon is found.
        if (imgIcon != null)
            imgIcon.sprite = Resources.Load<Sprite>(GameCharacterInfoPanel.AllyIconFolder + ally.AllyType + GameCharacterInfoPanel.AllyIconSuffix) ?? imgIcon.sprite;
    }
}
