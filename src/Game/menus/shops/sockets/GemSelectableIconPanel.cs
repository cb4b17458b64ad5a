using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>One gem of the gem list: its picture and, where the template has one, a badge with its level.</summary>
public class GemSelectableIconPanel : ListRow<EquipmentAffix>
{
    public Image? imgItemIcon;
    public Image? imgHolderSelected;
    public GameObject? InfoBg;
    public Text? txtInfo;

    protected override Image? SelectedHighlight => imgHolderSelected;

    protected override void Fill(EquipmentAffix? item)
    {
        if (imgItemIcon != null)
        {
            imgItemIcon.sprite = item == null ? null : LevelPrefabs.GetGemIcon(item);
            SetActive(imgItemIcon, item != null);
        }
        SetActive(InfoBg, item != null && txtInfo != null);
        if (item != null)
            SetText(txtInfo, item.Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
