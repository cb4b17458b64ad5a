using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// The bloom of one camera, switched by the quality level: built once from its scene's bloom source the first
/// time bloom is wanted, then only switched on and off. <see cref="RefreshAll"/> applies the quality to every
/// enabled target after the settings changed.
/// </summary>
public class MobileBloomTarget : Behaviour
{
    public static readonly List<MobileBloomTarget> Active = [];

    public BloomEffect? bloom;
    public bool built;

    /// <summary>Applies the quality level to every enabled target, forgetting those destroyed.</summary>
    public static void RefreshAll()
    {
        for (int i = Active.Count - 1; i >= 0; i--)
        {
            var target = Active[i];
            if (target == null)
                Active.RemoveAt(i);
            else
                target.Apply();
        }
    }

    /// <summary>Bloom on above the low quality level; a target never built stays without an effect while it is not wanted.</summary>
    public void Apply()
    {
        bool wanted = KDContext.IsMobileBloomEnabled();
        if (wanted && !built)
            Build();
        if (built && bloom != null)
            bloom.enabled = wanted;
    }

    /// <summary>Copies the scene's bloom source onto this camera; false when the scene has none.</summary>
    public bool Build()
    {
        var source = BloomSource(gameObject.scene);
        if (source == null || source.material == null)
            return false;
        bloom = GetComponent<BloomEffect>() ?? gameObject.AddComponent<BloomEffect>();
        bloom.threshold = source.threshold;
        bloom.intensity = source.intensity;
        bloom.blurIterations = source.blurIterations;
        bloom.blurSize = source.blurSize;
        bloom.material = source.material;
        built = true;
        return true;
    }

    /// <summary>The scene's first override decides (warning for each further one); without one, the default template.</summary>
    public static BloomEffect? BloomSource(Scene scene)
    {
        MobileBloomOverride? chosen = null;
        foreach (var root in scene.GetRootGameObjects())
        {
            foreach (var found in root.GetComponentsInChildren<MobileBloomOverride>(true))
            {
                if (chosen == null)
                    chosen = found;
                else
                    Debug.LogWarning("[Bloom] More than one MobileBloomOverride in scene '" + scene.name + "'. Using '" + chosen.name
                        + "', ignoring '" + found.name + "'.");
            }
        }
        if (chosen != null)
        {
            if (chosen.DisableBloomInThisScene)
                return null;
            if (chosen.BloomPrefab != null)
            {
                if (chosen.BloomPrefab.GetComponentInChildren<BloomEffect>(true) is { } own)
                    return own;
                Debug.LogWarning("[Bloom] The bloom template of '" + chosen.name + "' carries no bloom; the project default is used instead.");
            }
        }
        return MobileBloomBootstrap.DefaultPrefab?.GetComponentInChildren<BloomEffect>(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!Active.Contains(this))
            Active.Add(this);
        Apply();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Active.Remove(this);
    }
}
