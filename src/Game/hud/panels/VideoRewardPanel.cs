using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The offer of a bonus for watching a rewarded video in a hub town.</summary>
public class VideoRewardPanel : BaseUI
{
    public delegate void ButtonVideoRewardClickedDelegate();

    public event ButtonVideoRewardClickedDelegate? ButtonVideoRewardClicked;

    public Button? btnOffer;

    protected override void Awake()
    {
        base.Awake();
        if (btnOffer != null)
            btnOffer.onClick.AddListener(() => ButtonVideoRewardClicked?.Invoke());
    }
}
