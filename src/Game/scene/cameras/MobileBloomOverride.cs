using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>A scene's own bloom: the settings of <see cref="BloomPrefab"/> in place of the default, or none at all.</summary>
public class MobileBloomOverride : Behaviour
{
    /// <summary>A template carrying the bloom settings to copy.</summary>
    public GameObject? BloomPrefab;

    public bool DisableBloomInThisScene;
}
