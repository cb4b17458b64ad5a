using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Engine.UI;

/// <summary>
/// The process-wide scene changer: fades to black, loads the scene singly, fades back over the new scene, and
/// refuses another load until the screen is clear again.
/// </summary>
public class SceneFaderHelper : Behaviour
{
    public const float FadeToBlack = 0.6f;
    public const float FadeBack = 0.4f;

    private static SceneFaderHelper? instance;

    private SceneFader? fader;
    private string? sceneName;
    private bool isFading;

    public static SceneFaderHelper Instance
    {
        get
        {
            if (instance == null)
                new GameObject("SceneFaderHelper").AddComponent<SceneFaderHelper>();
            return instance!;
        }
    }

    public static bool IsFading => Instance.isFading;

    /// <summary>Starts the fade to the scene; false, changing nothing, while a fade runs or when there is no such scene.</summary>
    public static bool LoadLevel(string sceneName, bool fastSpeed)
    {
        if (IsFading)
            return false;
        if (!SceneManager.Exists(sceneName))
        {
            Debug.LogError("Cannot navigate: there is no scene '" + sceneName + "'");
            return false;
        }
        Instance.sceneName = sceneName;
        Instance.StartFade(fastSpeed);
        return true;
    }

    /// <summary>Every navigation takes the same time, fast or not.</summary>
    public void StartFade(bool fastSpeed)
    {
        isFading = true;
        fader!.gameObject.SetActive(true);
        fader.FadeIn(FadeToBlack, FadeBack);
    }

    protected override void Awake()
    {
        base.Awake();
        DontDestroyOnLoad(gameObject);
        instance = this;
        fader = FaderHelper.GetSimpleFader(transform);
        fader.FadeInCompleted += Fader_FadeInCompleted;
        fader.FadeOutCompleted += Fader_FadeOutCompleted;
        fader.gameObject.SetActive(false);
    }

    private void Fader_FadeInCompleted()
    {
        try
        {
            SceneManager.LoadScene(sceneName!);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    private void Fader_FadeOutCompleted()
    {
        isFading = false;
        fader!.gameObject.SetActive(false);
    }
}
