using System.Collections;
using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Templates;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// Every change of map goes through here: the music fades, the map named by <see cref="KDContext.TmpGameScene"/>
/// loads in the background behind a bar and a percentage, and replaces this scene. A name that is not a place
/// of the world, or a place this build cannot open, is refused before anything loads: an alert says so and
/// the player goes back to the main menu.
/// </summary>
public class LoadingGameScene : BaseUIScene
{
    public const float MusicFade = 2.5f;
    public const float StartDelay = 0.1f;
    public const float ShownHead = 0.1f;

    public Image? barFill;
    public Text? labelProgress;
    public Text? labelPlace;

    public override float GetLowRatioScaler(string canvasName) => MenuLook.NarrowScreenMatch;

    protected override void Start()
    {
        base.Start();
        if (barFill != null)
            barFill.fillAmount = 0f;
        SetText(labelPlace, PlaceName(KDContext.TmpGameScene == PlayableMaps.StandInMap ? KDContext.LocationId : KDContext.TmpGameScene));
        MusicFadeOut(MusicFade);
        StartCoroutine(LoadGameScene());
    }

    public override void ButtonBackClicked()
    {
    }

    /// <summary>Known to the place table and openable by this build, or the test map that stands in for a place that cannot play yet.</summary>
    public static bool CanLoad(string? sceneName)
        => !string.IsNullOrEmpty(sceneName) && SceneManager.Exists(sceneName)
           && (QuestsHelper.GetLocations().ContainsKey(sceneName) || sceneName == PlayableMaps.StandInMap);

    public IEnumerator LoadGameScene()
    {
        yield return new WaitForSeconds(StartDelay);
        var target = KDContext.TmpGameScene;
        if (!CanLoad(target))
        {
            Refuse(target);
            yield break;
        }
        var loading = SceneManager.LoadSceneAsync(target!);
        while (!loading.isDone)
        {
            UpdateFillBar(loading.progress + ShownHead);
            yield return null;
        }
        gameObject.SetActive(false);
    }

    public void UpdateFillBar(float pct)
    {
        try
        {
            pct = Math.Min(pct, 1f);
            SetText(labelProgress, GameText.Number(pct, "P0"));
            barFill!.fillAmount = pct;
        }
        catch (Exception ex)
        {
            // The bar is only a picture of the progress.
            LogHelper.LogCaught(ex);
        }
    }

    private void Refuse(string? target)
    {
        LogHelper.LogDebugError("Loading: refused to open '" + target + "': it is not a place this build can open");
        try
        {
            var shown = (target ?? "").Replace("<", "").Replace(">", "");
            var alert = ShowAlertDialog(KRes.GetString("loadingRefusedTitle"),
                UIHelper.FormatString(KRes.GetString("loadingRefusedText"), shown), 760, 460);
            alert.ConfirmDialogClosed += (_, _) => ReturnToMainMenu();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, false);
            ReturnToMainMenu();
        }
    }

    /// <summary>The main menu is where every road starts, so the way back to it leaves nothing on the back stack.</summary>
    private void ReturnToMainMenu()
    {
        KDContext.ScenesStack.Clear();
        KDContext.Slot = null;
        NavigateTo(MainMenuScene.SceneName, false);
    }

    private static string PlaceName(string? sceneName)
        => sceneName != null && QuestsHelper.GetLocations().TryGetValue(sceneName, out var place) ? place.Name : "";
}
