using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// A map's authored ambient light, fog and sky colour, applied when the map wakes, before its script reads
/// whether the map has fog. It sits first on the map's root object.
/// </summary>
public sealed class MapRenderSettings : Behaviour
{
    public Color ambientLight = new(0.3f, 0.3f, 0.34f);
    public Color skyColor = new(0.45f, 0.6f, 0.75f);
    public bool fog;
    public Color fogColor = new(0.5f, 0.55f, 0.6f);
    public float fogStartDistance = 25f;
    public float fogEndDistance = 80f;

    protected override void Awake()
    {
        base.Awake();
        RenderSettings.ambientLight = ambientLight;
        RenderSettings.fog = fog;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = fogColor;
        RenderSettings.fogStartDistance = fogStartDistance;
        RenderSettings.fogEndDistance = fogEndDistance;
    }
}
