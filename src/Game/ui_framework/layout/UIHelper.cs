using System.Globalization;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Items;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>Interface utilities of the panels and scenes: the sound switch, texts, colours, play time, object trees.</summary>
public static partial class UIHelper
{
    public static void DestroyChildren(Transform transform)
    {
        foreach (Transform child in transform)
            Object.Destroy(child.gameObject);
    }

    /// <summary>The interface step of every scene start.</summary>
    public static void InitSceneUI() => InitSceneSfx();

    public static void InitSceneSfx()
    {
        try
        {
            InitSceneSfx(SceneManager.GetActiveScene().GetRootGameObjects());
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public static void InitSceneSfx(string sceneName)
    {
        try
        {
            InitSceneSfx(SceneManager.GetSceneByName(sceneName).GetRootGameObjects());
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>Switches every non-looping sound source below the objects by the sound setting; looping ones are left alone.</summary>
    public static void InitSceneSfx(GameObject[]? gameObjects)
    {
        if (gameObjects == null)
            return;
        try
        {
            bool on = KDContext.Settings.IsSoundOn;
            foreach (var root in gameObjects)
            {
                foreach (var source in root.GetComponentsInChildren<AudioSource>(true))
                {
                    if (!source.loop)
                        source.enabled = on;
                }
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>Switches every sound source below the object, looping ones too, by the sound setting.</summary>
    public static void InitComponentSfx(GameObject comp)
    {
        if (KDContext.Settings == null)
            return;
        try
        {
            bool on = KDContext.Settings.IsSoundOn;
            foreach (var source in comp.GetComponentsInChildren<AudioSource>(true))
                source.enabled = on;
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>Whole hours and the minutes of the hour, as the language writes them ("11H 40m"); ticks are 100 ns.</summary>
    public static string GetPlayTimeString(long ticks)
    {
        var span = new TimeSpan(ticks);
        return GameText.Format(KRes.GetString("playTimeValue"), (long)span.TotalHours, span.Minutes);
    }

    /// <summary>"RRGGBB" or "RRGGBBAA", after an optional "#" and then an optional "0x"; anything else fails.</summary>
    public static Color ParseColor(string hexstring)
    {
        var hex = hexstring;
        if (hex.StartsWith('#'))
            hex = hex[1..];
        if (hex.StartsWith("0x", StringComparison.Ordinal))
            hex = hex[2..];
        float Channel(int at) => byte.Parse(hex.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Color(Channel(0), Channel(2), Channel(4), hex.Length >= 8 ? Channel(6) : 1f);
    }

    public static string ToShortDateString(DateTime date) => date.ToString("d", GameText.Culture);

    public static string ToShortTimeString(DateTime date) => date.ToString("t", GameText.Culture);

    /// <summary>Every keyed text of the active scene, inactive ones included, reloads in the current language.</summary>
    public static void LoadCurrentSceneLanguageResources()
    {
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
        {
            foreach (var text in root.GetComponentsInChildren<ResText>(true))
                text.LoadLanguageResource();
            foreach (var listener in root.GetComponentsInChildren<ILanguageChanged>(true))
                listener.LanguageChanged();
        }
    }

    public static void SetLayerRecursively(GameObject obj, int newLayer) => ObjectTreeExtensions.SetLayerRecursively(obj, newLayer);

    /// <summary>Our renderer lights every object alike, so there are no probes to switch; kept for the map code that asks.</summary>
    public static void EnableProbesRecursively(GameObject obj)
    {
    }

    /// <summary>Fills numbered placeholders; a bad format leaves the text as it was.</summary>
    public static string FormatString(string str, params object?[] args) => GameText.Format(str, args);
}
