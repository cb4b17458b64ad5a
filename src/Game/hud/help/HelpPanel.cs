using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// The help overlay: one page per help code, the next on each tap anywhere or press of Next, gone after the
/// last. Its closing wait counts real time, so help shown while the game is paused still goes.
/// </summary>
public class HelpPanel : BaseUI, IHelpPanel
{
    public const float CloseDelay = 0.3f;

    public BaseUIWindow? Win;
    public Keldra.Engine.UI.Button? btnNext;
    public Keldra.Engine.UI.Button? btnBackdrop;

    protected string[] helpCodes = [];
    protected int helpIdx;
    protected GameObject? currentPanel;

    public bool IsOpen => Win != null && Win.IsOpen;

    public GameObject? CurrentPage => currentPanel;

    protected override void Awake()
    {
        base.Awake();
        Win ??= GetComponentInChildren<BaseUIWindow>(true);
        btnNext?.onClick.AddListener(HelpClicked);
        btnBackdrop?.onClick.AddListener(HelpClicked);
    }

    public void Show(string[] codes)
    {
        helpCodes = codes ?? [];
        helpIdx = 0;
        gameObject.SetActive(true);
        Win?.Show();
        // A player already on the keys or the pad turns the first page with the next press.
        if (btnNext != null)
            Keldra.Engine.UI.EventSystem.current.SetSelectedGameObject(btnNext.gameObject);
        ShowPage();
    }

    public void HelpClicked()
    {
        if (currentPanel != null)
            currentPanel.SetActive(false);
        helpIdx++;
        if (helpIdx < helpCodes.Length)
            ShowPage();
        else
            Close();
    }

    public void Close()
    {
        try
        {
            Win?.Hide();
            StartCoroutine(DestroyLater());
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "HELP ERROR");
        }
    }

    private void ShowPage()
    {
        string code = helpIdx < helpCodes.Length ? helpCodes[helpIdx] : "";
        var page = code.Length > 0 ? gameObject.FindByName(code) : null;
        if (page == null)
        {
            LogHelper.LogDebug("CANNOT FIND HELP PANEL: " + code);
            Close();
            return;
        }
        currentPanel = page;
        page.SetActive(true);
    }

    private IEnumerator DestroyLater()
    {
        yield return new WaitForSecondsRealtime(CloseDelay);
        var canvas = GetComponentInParent<Keldra.Engine.UI.Canvas>(true);
        Destroy(canvas != null ? canvas.gameObject : gameObject);
    }
}
