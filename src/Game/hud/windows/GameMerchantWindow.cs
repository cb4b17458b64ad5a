using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>A merchant's choice between the shop, identifying items and gem sockets.</summary>
public class GameMerchantWindow : HudResultWindow
{
    public delegate void WindowClosedDelegate(GameMerchantWindow window, KDConsts.GameMerchantResults result);

    public event WindowClosedDelegate? WindowClosed;

    public Button? btnShop;
    public Button? btnIdentify;
    public Button? btnSockets;

    public KDConsts.GameMerchantResults Result { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        btnShop?.onClick.AddListener(() => Choose(KDConsts.GameMerchantResults.Shop));
        btnIdentify?.onClick.AddListener(() => Choose(KDConsts.GameMerchantResults.Identify));
        btnSockets?.onClick.AddListener(() => Choose(KDConsts.GameMerchantResults.Sockets));
    }

    public override void Show()
    {
        Result = KDConsts.GameMerchantResults.None;
        base.Show();
    }

    private void Choose(KDConsts.GameMerchantResults result)
    {
        Result = result;
        Hide();
    }

    protected override void RaiseClosed() => WindowClosed?.Invoke(this, Result);
}
