using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Tweening;
using Vantor.KeldraARPG1.Common;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>
/// The one music player of the front-end scenes: made from its template on first use, kept across scene
/// loads, one looping track at a time.
/// </summary>
public class MusicManager : Behaviour
{
    public const string TemplatePath = "Common/Prefabs/MusicManager";
    public const string MusicFolder = "Sounds/Music/";

    private static MusicManager? instance;

    public AudioSource? audioSource;

    /// <summary>The track of the last successful start; null after a stop.</summary>
    public string? PlayingMusic;

    /// <summary>The last track a scene asked for, remembered even while music is off.</summary>
    public string? SceneMusic;

    /// <summary>The manager; made on first read. None when the template carries no manager; a missing template fails.</summary>
    public static MusicManager? Instance
    {
        get
        {
            if (instance == null)
            {
                var template = Resources.Load<GameObject>(TemplatePath)
                    ?? throw new InvalidOperationException("Missing template " + TemplatePath);
                var copy = Object.Instantiate(template);
                instance = copy.GetComponent<MusicManager>();
                if (instance == null)
                    Destroy(copy);
            }
            return instance;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        DontDestroyOnLoad(gameObject);
    }

    public void PlayMusic(string? musicFile, float volume)
    {
        try
        {
            if (!string.IsNullOrEmpty(musicFile))
                SceneMusic = musicFile;
            if (!KDContext.Settings.IsMusicOn)
                return;
            if (PlayingMusic != null && PlayingMusic == musicFile)
                return;
            var source = audioSource!;
            source.enabled = true;
            source.clip = Resources.Load<AudioClip>(MusicFolder + musicFile);
            source.volume = volume;
            source.loop = true;
            source.Play();
            PlayingMusic = musicFile;
        }
        catch (Exception ex)
        {
            Debug.LogError("Error playing music file: " + musicFile + " " + ex.Message);
        }
    }

    public void PlaySceneMusic()
    {
        try
        {
            if (!string.IsNullOrEmpty(SceneMusic))
                PlayMusic(SceneMusic, audioSource!.volume);
        }
        catch (Exception ex)
        {
            Debug.LogError("Error playing last music file: " + SceneMusic + " " + ex.Message);
        }
    }

    public void StopMusic()
    {
        try
        {
            audioSource!.Stop();
            PlayingMusic = null;
        }
        catch (Exception ex)
        {
            Debug.LogError("Error stopping music: " + ex.Message);
        }
    }

    public void PauseMusic()
    {
        try
        {
            audioSource!.Pause();
        }
        catch (Exception ex)
        {
            Debug.LogError("Error pause music: " + ex.Message);
        }
    }

    public void ResumeMusic()
    {
        try
        {
            if (KDContext.Settings.IsMusicOn)
                audioSource!.UnPause();
        }
        catch (Exception ex)
        {
            Debug.LogError("Error resume music: " + ex.Message);
        }
    }

    /// <summary>Fades the track out over the given game seconds, easing out, and then stops it.</summary>
    public void FadeOutMusic(float length)
    {
        try
        {
            if (KDContext.Settings.IsMusicOn)
                Tweens.Volume(audioSource!, 0f, length).SetEase(Ease.OutExpo).OnComplete(FadeOutComplete);
        }
        catch (Exception ex)
        {
            Debug.LogError("Error FadeOut music: " + ex.Message);
        }
    }

    public void FadeOutComplete() => StopMusic();
}
