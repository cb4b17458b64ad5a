/*
 * Offers three services as buttons and reports the picked one through a single closing event. The
 * click handlers all go through Choose, which stores Result and hides the window; RaiseClosed
 * later hands that stored value to the listeners, so the click itself raises nothing. ResetResult
 * puts back None, the value that stands for no choice made.
 */
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>A merchant's choice between the shop, identifying items and gem sockets.</summary>
public class GameMerchantWindow : HudResultWindow
{
    public delegate void WindowClosedDelegate(GameMerchantWindow window, KDConsts.GameMerchantResults result);

    public event WindowClosedDelegate? WindowClosed;

    public Button? btnShop;
    public Button? btnIdentify;
    public Button? btnSockets;
    public Image? imgMerchant;
    public Image? imgMerchantGhost;

    public KDConsts.GameMerchantResults Result { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        btnShop?.onClick.AddListener(ButtonShopClicked);
        btnIdentify?.onClick.AddListener(ButtonIdentifyClick);
        btnSockets?.onClick.AddListener(ButtonSocketsClicked);
    }

    public void ButtonShopClicked() => Choose(KDConsts.GameMerchantResults.Shop);

    public void ButtonIdentifyClick() => Choose(KDConsts.GameMerchantResults.Identify);

    public void ButtonSocketsClicked() => Choose(KDConsts.GameMerchantResults.Sockets);

    protected override void Fill() => MerchantPortrait.Choose(this, imgMerchant, imgMerchantGhost, NpcFigures.Folder + NpcFigures.Merchant);

    protected override void ResetResult() => Result = KDConsts.GameMerchantResults.None;

    protected override void RaiseClosed() => WindowClosed?.Invoke(this, Result);

    private void Choose(KDConsts.GameMerchantResults result)
    {
        // Stored before Hide because RaiseClosed reads Result: in the other order, a hide that
        // closes at once would report the value from before the click.
        Result = result;
        Hide();
    }
}
