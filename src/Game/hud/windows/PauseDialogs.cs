using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;
using static Vantor.KeldraARPG1.Controls.GamePauseWindow;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>
/// What a paused scene does with the pause window's answers and the confirmations behind them: a fault on the way
/// is handed to the scene and the scene resumes, and a confirmation goes once answered.
/// </summary>
public static class PauseDialogs
{
    /// <summary>
    /// Leave, abandon and settings open what they name; any other answer resumes unless <paramref name="other"/>
    /// takes it.
    /// </summary>
    public static void Route(BaseUIScene scene, GamePausedDialogResults result, Action exit, Action abandon, Action settings, Action resume,
        Func<GamePausedDialogResults, bool>? other = null)
    {
        try
        {
            switch (result)
            {
                case GamePausedDialogResults.ExitGame:
                    exit();
                    break;
                case GamePausedDialogResults.AbandonQuest:
                    abandon();
                    break;
                case GamePausedDialogResults.Settings:
                    settings();
                    break;
                default:
                    if (other == null || !other(result))
                        resume();
                    break;
            }
        }
        catch (Exception ex)
        {
            scene.HandleException(ex);
            resume();
        }
    }

    /// <summary>A confirmation with the text of <paramref name="bodyKey"/>, shown and answered to <paramref name="onClosed"/>.</summary>
    public static ConfirmDialog Ask(BaseUIScene scene, string bodyKey, BaseUIScene.ConfirmDialogSizes size, ConfirmDialog.ConfirmDialogClosedDelegate onClosed)
    {
        var dialog = scene.CreateConfirmDialog("", KRes.GetString(bodyKey), size);
        dialog.ConfirmDialogClosed += onClosed;
        dialog.Show();
        return dialog;
    }

    /// <summary>
    /// The scene's leave question, asked because the player closed the window: the game waits under it (paused
    /// unless it already was); Yes quits the game, No resumes what the question paused. <paramref name="answered"/>
    /// hears the answer before the dialog goes.
    /// </summary>
    public static ConfirmDialog AskBeforeClosing(BaseUIScene scene, BaseUIScene.ConfirmDialogSizes size, Action<bool> setPaused, Action answered)
    {
        bool wasPaused = Time.timeScale == 0f;
        if (!wasPaused)
            setPaused(true);
        return Ask(scene, "gameExitConfirm", size, (dlg, result) =>
        {
            answered();
            LeaveOrResume(scene, dlg, result, () => Application.Quit(), () =>
            {
                if (!wasPaused)
                    setPaused(false);
            });
        });
    }

    /// <summary>Yes leaves, no resumes; the dialog goes whatever happened.</summary>
    public static void LeaveOrResume(BaseUIScene scene, ConfirmDialog dlg, bool result, Action leave, Action resume)
    {
        try
        {
            if (result)
                leave();
            else
                resume();
        }
        catch (Exception ex)
        {
            scene.HandleException(ex);
        }
        finally
        {
            scene.DestroyDialog(dlg);
        }
    }

    /// <summary>Yes does the work; then, either way, the scene resumes and the dialog goes.</summary>
    public static void AnswerThenResume(BaseUIScene scene, ConfirmDialog dlg, bool result, Action onYes, Action resume)
    {
        try
        {
            if (result)
                onYes();
        }
        catch (Exception ex)
        {
            scene.HandleException(ex);
        }
        finally
        {
            resume();
            scene.DestroyDialog(dlg);
        }
    }
}
