using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.Tweening;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Templates;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// The first scene of the game: its creation runs the once-per-process start-up, and while the logo shows the
/// main menu loads in the background, held back until the logo has stayed its time and faded.
/// </summary>
public class SplashScene : BaseUIScene
{
    public const string SceneName = "SplashScene";
    public const float MIN_SHOW_TIME_SEC = 2.5f;
    public const float SPLASH_FADE_OUT_TIME = 0.6f;

    public Text? txtLog;
    public Image? logoImage;

    /// <summary>The track the splash starts, and the main menu after it keeps playing.</summary>
    public const string Music = KDConsts.Musics.MainMenu;

    public override string? SceneMusic => Music;

    public override float GetLowRatioScaler(string canvasName) => MenuLook.NarrowScreenMatch;

    /// <summary>The common scene start is the loading routine's first step, not this one's.</summary>
    protected override void Start()
    {
        SetActive(txtLog, false);
        StartCoroutine(LoadMainScene());
    }

    public override void ButtonBackClicked()
    {
    }

    public IEnumerator LoadMainScene()
    {
        base.Start();
        AsyncOperation? loading;
        try
        {
            loading = SceneManager.LoadSceneAsync(MainMenuScene.SceneName);
            loading.allowSceneActivation = false;
            if (loading.isDone)
                throw new InvalidOperationException("the main menu cannot be loaded in the background");
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Splash");
            LoadMainSceneManually();
            yield break;
        }
        yield return new WaitForSeconds(MIN_SHOW_TIME_SEC);
        try
        {
            Tweens.Alpha(LogoGroup(), 0f, SPLASH_FADE_OUT_TIME);
        }
        catch (Exception ex)
        {
            // Without the fade the logo simply goes with the scene.
            LogHelper.LogCaught(ex);
        }
        yield return new WaitForSeconds(SPLASH_FADE_OUT_TIME);
        loading.allowSceneActivation = true;
    }

    public void LoadMainSceneManually() => SceneManager.LoadScene(MainMenuScene.SceneName);

    private CanvasGroup LogoGroup()
    {
        var logo = logoImage!.gameObject;
        return logo.GetComponent<CanvasGroup>() ?? logo.AddComponent<CanvasGroup>();
    }
}
