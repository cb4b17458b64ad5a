using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Items.Base;

namespace KeldraSaga.App.Demos;

/// <summary>The second room: its own track, an alert, and the way back up to the hall.</summary>
public sealed class FrameworkDemoCrypt : BaseUIScene
{
    public override bool IsSceneMusicManaged => true;

    protected override void Start()
    {
        base.Start();
        FrameworkDemoStage.Music().Play(KDConsts.Musics.game_dark_1, false, false);
        StartPausableCoroutine(Direct());
    }

    private IEnumerator Direct()
    {
        yield return new WaitForSeconds(0.8f);
        var alert = ShowAlertDialog("", "Dust and silence. Whatever slept here has long since left.", 650, 400);
        alert.ConfirmDialogClosed += (_, _) => NavigateBack();
        yield return new WaitForSeconds(FrameworkDemoHall.AutoAnswerAfter);
        if (alert != null && alert.IsOpen)
            alert.ButtonConfirmClicked();
    }
}
