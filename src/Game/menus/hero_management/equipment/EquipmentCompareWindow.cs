using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain.Cards;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// The window that shows the piece worn in a slot beside the one being considered, the worn piece's headline
/// value coloured against it; its one button closes it.
/// </summary>
public class EquipmentCompareWindow : BaseUIWindow
{
    public GameCardEquipment? Item;
    public EquipmentDetailsPanel? DetailsPanel;

    protected override void Start()
    {
        base.Start();
        if (DetailsPanel != null)
            DetailsPanel.ButtonSingleClicked += (_, _) => Hide();
    }

    public void SetCurrentItem(EquipmentDetailsPanel.EquipmentDetailsModes mode, GameCardEquipment card, GameCardEquipment? considered = null)
    {
        Item = card;
        DetailsPanel!.Mode = mode;
        DetailsPanel.ComparedWith = considered;
        DetailsPanel.SetCurrentItem(card, 0);
    }
}
