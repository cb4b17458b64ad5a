using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Items.Base;

public partial class BaseUIScene
{
    public const string GameUIFolder = "GameScene/UI";
    public const string HelpTemplate = "Canvas_Help";
    public const string SaveNotificationTemplate = "GameSaveNotificationPanel";
    public const string SaveNotificationCanvas = "CanvasSaveNotification";
    public const int SaveNotificationSortOrder = 500;
    public const float MinHelpDelay = 0.1f;

    /// <summary>
    /// Shows the help notes once per device: nothing when the first code was shown before. The codes are
    /// recorded and saved before the panel appears, so a note that then fails to show is not offered again.
    /// </summary>
    public void CheckGameHelp(float delayTime, params string[] helpCodes)
    {
        try
        {
            var shown = KDContext.HelpMsgs.DisplayedMessagesCodes ??= [];
            if (shown.Contains(helpCodes[0]))
                return;
            StartCoroutine(ShowHelpPanel(delayTime > 0f ? delayTime : MinHelpDelay, helpCodes));
            shown.AddRange(helpCodes);
            KDContext.HelpMsgs.Save();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error showing help");
        }
    }

    /// <summary>Shows the help notes whether or not they were shown before.</summary>
    public void ShowGameHelp(params string[] helpCodes)
    {
        try
        {
            StartCoroutine(ShowHelpPanel(MinHelpDelay, helpCodes));
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error showing help");
        }
    }

    public IEnumerator ShowHelpPanel(float delayTime, string[] helpCodes)
    {
        yield return new WaitForSeconds(delayTime);
        try
        {
            var panel = GetComponentInChildren<IHelpPanel>(true) ?? CreateFromGameUI<IHelpPanel>(HelpTemplate);
            ((Component)panel).gameObject.SetActive(true);
            panel.Show(helpCodes);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error showing help");
        }
    }

    public void DisplayGameSavedNotification()
    {
        KDContext.RequestShowProgressSaved = false;
        CreateSaveNotification();
    }

    public IEnumerator DisplayGameSavedNotificationDelayed(float delay)
    {
        KDContext.RequestShowProgressSaved = false;
        yield return new WaitForSeconds(delay);
        CreateSaveNotification();
    }

    private void CreateSaveNotification()
    {
        var notice = OverlayCanvas.CreateUIInstance<IGameSaveNotification>(GameUIFolder, SaveNotificationTemplate, transform,
            SaveNotificationSortOrder, SaveNotificationCanvas, true);
        notice.ShowAndDestroy();
    }

    private T CreateFromGameUI<T>(string templateName) where T : class
    {
        string path = GameUIFolder + "/" + templateName;
        var template = Resources.Load<GameObject>(path) ?? throw new InvalidOperationException("Missing template " + path);
        var copy = Object.Instantiate(template, transform);
        copy.name = templateName;
        return copy.GetComponentInChildren<T>(true) ?? throw new InvalidOperationException(path + " has no " + typeof(T).Name);
    }
}
