using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// The pool of light a flame throws on the floor, drawn as a bright patch added to the floor where few lights reach
/// a surface (the lower qualities give each surface four, which a place's key light and its large room lights
/// take before any torch): there the flame's own light does not show, and the patch gives the place its light.
/// With lights enough, the flame lights the floor itself and the patch stays hidden.
/// </summary>
public sealed class LightPool : Behaviour
{
    /// <summary>At this many lights a surface or fewer the flames' own light does not reach the floor.</summary>
    public const int FewLights = 4;

    private MeshRenderer? patch;

    public static bool Shows => QualitySettings.pixelLightCount <= FewLights;

    protected override void Awake()
    {
        base.Awake();
        patch = GetComponent<MeshRenderer>();
        Match();
    }

    protected override void Update()
    {
        base.Update();
        Match();
    }

    private void Match()
    {
        if (patch != null && patch.enabled != Shows)
            patch.enabled = Shows;
    }
}
