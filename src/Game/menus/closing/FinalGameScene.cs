/*
 * Plays the closing as a sequence driven by Update. Start begins under full black, which Update
 * then fades away; once timeCounter reaches the flight's length, Update fades back to black and
 * starts the first text and the coroutine for the second. That coroutine also sets sceneCompleted,
 * which opens the normal way out. Exit, Back and skip all end in ExitScene, which stops music,
 * coroutines and tweens before it navigates.
 */
using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Timeline;
using Keldra.Engine.Tweening;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// The closing of the story: the camera flies over the land for 100 seconds to the closing music, the screen
/// fades to black, the two closing texts come up and the exit button with the second. Watched again from the
/// act selection it can be skipped at any moment; after the completed game it cannot, and Back waits for the end.
/// </summary>
public class FinalGameScene : BaseUIScene
{
    public const string SceneName = "FinalGameScene";
    public const float TIME_BEFORE_FADE_SECS = 100f;
    public const float IntroFadeRate = 0.5f;
    public const float FinalFadeRate = 0.4f;
    public const float FirstTextFade = 2f;
    public const float SecondTextWait = 3f;
    public const float SecondTextFade = 1.5f;

    public static FinalGameScene? Instance;

    public Camera? mainCamera;
    public MusicController? music;
    public ConfirmDialog? confirmUnpauseDlg;
    public Text? txtFinal1;
    public Text? txtFinal2;
    public GameObject? exitButton;
    public GameObject? skipButton;
    public Image? blackImage;
    public CameraFlythrough? flythroughManager;
    /// <summary>
    /// The opacity of the black image, shared by both fades: it runs from 1 to 0 at the start and
    /// from 0 to 1 at the end.
    /// </summary>
    public float introAlpha;
    /// <summary>
    /// It is the black that fades out here, so the land comes into view while this is set.
    /// </summary>
    public bool fadingOut;
    public bool fadingFinal;
    public bool flythoughCompleted;
    public bool sceneCompleted;
    /// <summary>
    /// Set by the first request to leave and not cleared again, so a second click or Back cannot
    /// navigate twice.
    /// </summary>
    public bool exiting;
    public float timeCounter;

    public override bool IsSceneMusicManaged => true;

    public override string? SceneMusic => KDConsts.Musics.EndGame;

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
        // The flight's counter adds up scaled time, so a time scale of 0 left by an earlier scene
        // would hold the closing at its start.
        Time.timeScale = 1f;
        mainCamera = Camera.main;
        var musicObject = new GameObject("GameMusic");
        // Placed beside this object and not under it, so the clean-up of children in ExitScene
        // does not reach it; the music is stopped there by its own call.
        musicObject.transform.SetParent(transform.parent, false);
        music = musicObject.AddComponent<MusicController>();
        try
        {
            // A failure here is only logged, since the closing can play without the fog setting.
            RenderSettings.fog = KDContext.IsFogEnabled();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error init quality");
        }
        flythroughManager = GetComponentInChildren<CameraFlythrough>(true);
        SetActive(txtFinal1, false);
        SetActive(txtFinal2, false);
        SetActive(exitButton, false);
        // The flag in the context alone decides whether the player can leave before the end.
        SetActive(skipButton, KDContext.TmpEnableCancelFinalScene);
        if (exitButton?.GetComponent<Button>() is { } exit)
            AddButtonOnClickListener(exit, ButtonExitClicked);
        if (skipButton?.GetComponent<Button>() is { } skip)
            AddButtonOnClickListener(skip, ButtonSkipClicked);
    }

    protected override void Start()
    {
        base.Start();
        SetCurrentMusic(KDConsts.Musics.EndGame, true);
        music?.SetNoLoop();
        introAlpha = 1f;
        fadingOut = true;
        // Black is shown at once so that the land does not flash up before the first fade step.
        ShowBlack(1f);
    }

    protected override void Update()
    {
        base.Update();
        timeCounter += Time.deltaTime;
        // The flag lets this run only once. The opacity goes back to 0 so that the final fade
        // starts from a clear picture.
        if (!flythoughCompleted && timeCounter >= TIME_BEFORE_FADE_SECS)
        {
            flythoughCompleted = true;
            introAlpha = 0f;
            fadingFinal = true;
            ShowBlack(0f);
        }
        if (fadingOut && introAlpha > 0f)
        {
            introAlpha -= IntroFadeRate * Time.fixedDeltaTime;
            if (introAlpha <= 0f)
            {
                // The subtraction can go below 0, so the value is clamped, and the invisible image
                // is switched off until the final fade needs it.
                introAlpha = 0f;
                fadingOut = false;
                SetActive(blackImage, false);
            }
            else
            {
                ShowBlack(introAlpha);
            }
        }
        if (fadingFinal && introAlpha < 1f)
        {
            introAlpha += FinalFadeRate * Time.fixedDeltaTime;
            if (introAlpha < 1f)
            {
                ShowBlack(introAlpha);
            }
            else
            {
                // Clearing the flag ends the fade, so the first text and the coroutine are started
                // only once.
                fadingFinal = false;
                introAlpha = 1f;
                ShowBlack(1f);
                if (txtFinal1 != null)
                {
                    txtFinal1.gameObject.SetActive(true);
                    FadeIn(txtFinal1, FirstTextFade);
                }
                StartPausableCoroutine(ShowSecondText());
            }
        }
    }

    private IEnumerator ShowSecondText()
    {
        // The wait of 3 seconds outlasts the first text's fade of 2, so the first line is up
        // before the second begins.
        yield return new WaitForSeconds(SecondTextWait);
        // Must be set for the exit button to work, as its handler ignores clicks until then.
        sceneCompleted = true;
        SetActive(exitButton, true);
        if (txtFinal2 != null)
        {
            txtFinal2.gameObject.SetActive(true);
            FadeIn(txtFinal2, SecondTextFade);
        }
    }

    public override void ButtonBackClicked()
    {
        if (sceneCompleted && !exiting)
        {
            exiting = true;
            ExitScene();
        }
        // The key counts as consumed even when the closing is not over, so that a Back without
        // effect here is not acted on elsewhere.
        KDContext.IsEscKeyConsumed = true;
    }

    public void ButtonExitClicked()
    {
        if (!sceneCompleted || exiting)
            return;
        exiting = true;
        ExitScene();
    }

    /// <summary>Only shown when the closing is watched again from the act selection.</summary>
    public void ButtonSkipClicked()
    {
        // Unlike the exit button, skipping does not ask for sceneCompleted, so it works during the
        // flight and the fades too.
        if (exiting)
            return;
        exiting = true;
        ExitScene();
    }

    public void SetCurrentMusic(string musicName, bool skipFadeOut)
    {
        try
        {
            // Trouble with the music is logged and goes no further, so the closing runs on in
            // silence.
            music?.Play(musicName, skipFadeOut, false);
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("=== Error set current music: " + ex.Message);
        }
    }

    public void StopGameMusic()
    {
        try
        {
            music?.Stop();
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("Error: " + ex.Message);
        }
    }

    private void ExitScene()
    {
        try
        {
            // Everything still running is stopped before navigating, so that ShowSecondText or a
            // text's fade does not go on while the scene is being left. Each clean-up has its own
            // Ignoring, so one that fails skips neither the others nor the navigation.
            StopGameMusic();
            Ignoring(() =>
            {
                StopAllCoroutines();
                foreach (var behaviour in GetComponentsInChildren<Behaviour>(true))
                    behaviour.StopAllCoroutines();
            });
            Ignoring(() =>
            {
                foreach (var routines in GetComponentsInChildren<CoroutineBehavior>(true))
                    routines.Clear();
            });
            Ignoring(() => Tweens.KillAll());
            // After the story's last act the closing is reached from the act's result with nothing behind it on the
            // back stack; the way on is then the act selection, where the finished game offers its replays and act 5.
            if (KDContext.ScenesStack.Count == 0)
                NavigateTo(ActSelectionScene.SceneName, false);
            else
                NavigateBack();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    private static void Ignoring(Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            // Leaving goes on whatever one of its clean-ups does.
            LogHelper.LogCaught(ex);
        }
    }

    private void ShowBlack(float alpha)
    {
        if (blackImage == null)
            return;
        // Switched on each time because the end of the first fade turned the image off.
        blackImage.gameObject.SetActive(true);
        blackImage.color = new Color(0f, 0f, 0f, alpha);
    }

    protected override void OnDestroy()
    {
        // Another closing scene may already have put itself here in its Awake, and its reference
        // must survive the end of this one.
        if (Instance == this)
            Instance = null;
        Time.timeScale = 1f;
        KDHelper.CleanupMemory();
        base.OnDestroy();
    }
}
