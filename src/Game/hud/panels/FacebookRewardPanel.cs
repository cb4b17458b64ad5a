/*
 * Turns a click on the offer button into an event; granting the bonus is left to the subscribers.
 */
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The offer of a bonus for liking the game's page.</summary>
public class FacebookRewardPanel : BaseUI
{
    public delegate void ButtonFacebookRewardClickedDelegate();

    public event ButtonFacebookRewardClickedDelegate? ButtonFacebookRewardClicked;

    public Button? btnOffer;

    protected override void Awake()
    {
        base.Awake();
        // The lambda reads the event at click time, so later subscribers are heard too.
        if (btnOffer != null)
            btnOffer.onClick.AddListener(() => ButtonFacebookRewardClicked?.Invoke());
    }
}
