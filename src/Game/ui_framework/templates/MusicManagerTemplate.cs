using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>"Common/Prefabs/MusicManager": the manager and its flat, looping music source.</summary>
public static class MusicManagerTemplate
{
    public static void Register() => Keldra.Engine.Core.Resources.Register(MusicManager.TemplatePath, Build);

    public static GameObject Build()
    {
        var root = new GameObject("MusicManager");
        var source = root.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = true;
        source.spatialBlend = 0f;
        var manager = root.AddComponent<MusicManager>();
        manager.audioSource = source;
        return root;
    }
}
