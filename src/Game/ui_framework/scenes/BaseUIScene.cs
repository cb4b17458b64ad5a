using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Templates;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Items.Base;

/// <summary>
/// The root behaviour of every scene: the once-per-process start-up, canvas scaling by screen ratio, the
/// scene's music and sound switch, the back key, navigation, the standard dialogs and the help notes.
/// </summary>
public partial class BaseUIScene : BaseUI
{
    public const string BackButton = "Back";
    public const float DefaultSceneMusicVolume = KDConsts.Musics.VOLUME_DEFAULT;
    public const float DefaultHighRatioScaler = 0.9f;
    public const float DefaultLowRatioScaler = 0.4f;

    protected bool isInTransition;
    protected AudioSource? sfx;

    internal bool IsInTransition => isInTransition;

    public virtual bool IsSceneMusicManaged => false;

    public virtual string? SceneMusic => null;

    public virtual float SceneMusicVolume => DefaultSceneMusicVolume;

    public virtual float GetHighRatioScaler(string canvasName) => DefaultHighRatioScaler;

    public virtual float GetLowRatioScaler(string canvasName) => DefaultLowRatioScaler;

    protected override void Awake()
    {
        base.Awake();
        UIFrameworkResources.Register();
        Time.timeScale = 1f;
        sfx = GameUtils.AddSfxSource(gameObject, 1f);
        KDContext.Initialize();
        KDContext.PickFirstStartQuality();
        InitAds();
    }

    protected override void Start()
    {
        base.Start();
        MatchCanvasesToScreen();
        StartSceneMusic();
        UIHelper.InitSceneUI();
    }

    protected override void Update()
    {
        base.Update();
        KDContext.IsEscKeyConsumed = false;
        if (IsBaseDialogOpen() || isInTransition)
            return;
        if (VirtualInput.GetButtonUp(BackButton))
            ButtonBackClicked();
    }

    public virtual void ButtonBackClicked() => NavigateBack();

    /// <summary>An interface sound on the scene's own source.</summary>
    public virtual void PlaySfx(string sfxName) => GameUtils.PlaySfx(sfx, sfxName);

    private void MatchCanvasesToScreen()
    {
        try
        {
            bool high = KDContext.IsScreen18_9();
            bool low = !high && KDContext.IsScreen4_3();
            foreach (var scaler in GetComponentsInChildren<CanvasScaler>(true))
            {
                bool applied = RatioOverrideApplied(scaler);
                if (applied || !(high || low))
                    continue;
                string canvasName = scaler.gameObject.name;
                scaler.matchWidthOrHeight = high ? GetHighRatioScaler(canvasName) : GetLowRatioScaler(canvasName);
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }

    private static bool RatioOverrideApplied(CanvasScaler? scaler)
    {
        try
        {
            return scaler != null && scaler.GetComponent<CanvasScalerByRatio>() is { } byRatio && byRatio.TryApply();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
            return false;
        }
    }

    private void StartSceneMusic()
    {
        try
        {
            if (IsSceneMusicManaged)
            {
                MusicStop();
                return;
            }
            if (string.IsNullOrEmpty(SceneMusic))
                return;
            var manager = MusicManager.Instance;
            if (manager == null)
                Debug.LogError("Music manager is NULL?!");
            else
                manager.PlayMusic(SceneMusic, SceneMusicVolume);
        }
        catch (Exception ex)
        {
            Debug.LogError("Error: " + ex.Message);
        }
    }

    public void Activate(params GameObject?[] objects) => SetActive(true, objects);

    public void Deactivate(params GameObject?[] objects) => SetActive(false, objects);

    public void SetActive(bool active, params GameObject?[] objects)
    {
        foreach (var o in objects)
        {
            if (o != null)
                o.SetActive(active);
        }
    }
}
