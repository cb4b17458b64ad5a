using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// The offer a window makes when the player lacks Ithrals: a "not enough Ithrals" question, whose yes opens
/// the store; after a purchase the scene says so and the window's counter shows the new amounts with a pulse.
/// It grants nothing: the window checks the Ithrals again on the next press.
/// </summary>
public sealed class IthralsStoreOffer(Func<bool> mayOpenStore, Func<PlayerGoldIthralsPanel?> counter)
{
    public void Offer()
    {
        var scene = GameScene.Instance;
        if (scene == null)
            return;
        var dialog = scene.CreateConfirmDialog(KRes.GetString("stdDialogTitle"), KRes.GetString("gamenoithrals"), BaseUIScene.ConfirmDialogSizes.Medium, true);
        dialog.ConfirmDialogClosed += Answered;
        dialog.Show();
    }

    public void OpenStore()
    {
        try
        {
            if (mayOpenStore() && GameScene.Instance is { } scene)
                scene.OpenIAPDialog(Purchased);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, false);
        }
    }

    private void Answered(ConfirmDialog dialog, bool confirmed)
    {
        if (confirmed)
            OpenStore();
        GameScene.Instance?.DestroyConfirmDialog();
    }

    private void Purchased()
    {
        var scene = GameScene.Instance;
        try
        {
            scene?.ShowIAPTransactionCompletedMessage();
            counter()?.UpdateCurrentGold(true, true);
        }
        catch (Exception ex)
        {
            scene?.HandleException(ex);
        }
    }
}
