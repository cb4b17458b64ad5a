using Keldra.Engine.Core;

namespace Keldra.Engine.Audio;

/// <summary>The ears of the scene, usually on the camera: 3D sounds are heard from here.</summary>
public sealed class AudioListener : Behaviour
{
    private static readonly List<AudioListener> Enabled = [];

    /// <summary>Master volume of everything heard, 0..1.</summary>
    public static float volume { get; set; } = 1f;

    /// <summary>Pauses every source while true.</summary>
    public static bool pause { get; set; }

    /// <summary>The listener that is heard: the one enabled last.</summary>
    public static AudioListener? active
    {
        get
        {
            for (int i = Enabled.Count - 1; i >= 0; i--)
            {
                if (Enabled[i])
                    return Enabled[i];
            }
            return null;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Enabled.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Enabled.Remove(this);
    }

    internal static void ResetAll()
    {
        Enabled.Clear();
        volume = 1f;
        pause = false;
    }
}
