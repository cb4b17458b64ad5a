using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Scenes;

public partial class MainMenuScene
{
    /// <summary>Starts the analytics service's dependency check; events flow once it reports ready.</summary>
    public void InitAnalyticsService() => AnalyticsStarter.InitAnalyticsService();

    /// <summary>Starts the online services in the background; the menu never waits for them.</summary>
    public void InitRemoteConfig()
    {
        onlineServices ??= new OnlineServicesStartup(ApplyRemoteConfig);
        _ = onlineServices.InitRemoteConfig();
    }

    /// <summary>
    /// A configuration arrived: its version number is kept for the process, and a version newer than this one,
    /// announced by the remote service itself and not yet offered on this device, is offered once.
    /// </summary>
    public void ApplyRemoteConfig(RemoteConfigResponse configResponse)
    {
        try
        {
            if (OnlineServices.RemoteConfig is not { HasAppConfig: true } config)
                return;
            RemoteConfigValues.ApplyJson(config.GetJson(KDConsts.RemoteConfigVars.JSON_DATA, ""));
            if (isSceneDestroyed || isReviewDialogOpen || configResponse.Origin != ConfigOrigin.Remote)
                return;
            int version = RemoteConfigValues.KsgVersionNumberAndroid;
            if (version <= GameVersion.Number || KDContext.Settings.NewVersionMessageNumber >= version)
                return;
            KDContext.Settings.SetNewVersionMessageShown(version);
            newVersionDlg = CreateConfirmDialog("", KRes.GetString("mainNewVersionAvailable"), ConfirmDialogSizes.Medium, false, true);
            newVersionDlg.ConfirmDialogClosed += NewVersionDlg_ConfirmDialogClosed;
            newVersionDlg.Show();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Remote settings");
        }
    }

    public void NewVersionDlg_ConfirmDialogClosed(ConfirmDialog dlg, bool result)
    {
        try
        {
            if (result)
                Application.OpenURL(KDContext.GetAppStoreUrl());
        }
        catch (Exception ex)
        {
            Debug.Log("Remote settings error: " + ex.Message);
        }
        DestroyDialog(dlg);
        newVersionDlg = null;
    }
}
