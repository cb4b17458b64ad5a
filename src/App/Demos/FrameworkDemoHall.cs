using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Items.Base;

namespace KeldraSaga.App.Demos;

/// <summary>The first room: music that changes track with a cross-fade, and a confirm dialog that leads to the crypt.</summary>
public sealed class FrameworkDemoHall : BaseUIScene
{
    public const float AutoAnswerAfter = 4f;

    private ConfirmDialog? descend;

    public override bool IsSceneMusicManaged => true;

    protected override void Start()
    {
        base.Start();
        FrameworkDemoStage.Music().Play(KDConsts.Musics.game_town1, false, false);
        StartPausableCoroutine(Direct());
    }

    private IEnumerator Direct()
    {
        yield return new WaitForSeconds(0.8f);
        descend = CreateConfirmDialog("The Crypt Door",
            "A cold draught rises from the stairs below. Descend into the crypt of the old kings?",
            ConfirmDialogSizes.Medium, true, true);
        descend.ConfirmDialogClosed += Descend_Closed;
        descend.Show();
        yield return new WaitForSeconds(1.6f);
        FrameworkDemoStage.Music().Play(KDConsts.Musics.game_dungeon_1, false, false);
        yield return new WaitForSeconds(AutoAnswerAfter - 1.6f);
        if (descend != null && descend.IsOpen)
            descend.ButtonConfirmClicked();
    }

    private void Descend_Closed(ConfirmDialog dialog, bool result)
    {
        DestroyConfirmDialog();
        if (result)
            NavigateTo(nameof(FrameworkDemoCrypt), true);
        else
            ShowAlertDialog("", "You turn away from the door. The hall stays quiet.", 650, 400);
    }
}
