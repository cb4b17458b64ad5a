using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// A soft glow over an object and everything under it: while enabled with its light on, every renderer's own
/// materials are lit brighter and tinted towards <see cref="color"/>, by <see cref="intensity"/> and
/// <see cref="opacity"/>; switched off or destroyed, the materials get their look back.
/// </summary>
public sealed class GlowOutline : Behaviour
{
    public string label = "";
    public bool useNormals;
    public GlowMode mode = GlowMode.AlwaysOn;
    public Color color = Color.white;
    public float intensity = 0.4f;
    public float opacity = 0.5f;

    private readonly List<(Material Material, float LightFactor, Color Tint, bool HadTint)> lit = [];
    private bool lightOn = true;

    /// <summary>Whether the glow's light shines; off, the object looks as it did.</summary>
    public bool isLightOn
    {
        get => lightOn;
        set
        {
            lightOn = value;
            Refresh();
        }
    }

    /// <summary>Whether the materials under the object are glowing now.</summary>
    public bool isShowing => lit.Count > 0;

    /// <summary>Takes a new colour, intensity or opacity, or renderers added since, into the glow.</summary>
    public void Refresh()
    {
        Restore();
        if (isActiveAndEnabled && lightOn)
            Apply();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void OnDisable()
    {
        Restore();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        Restore();
        base.OnDestroy();
    }

    private void Apply()
    {
        float strength = Math.Clamp(intensity, 0f, 4f) * Math.Clamp(opacity, 0f, 1f);
        var tint = Color.Lerp(Color.white, color, Math.Clamp(opacity, 0f, 1f));
        foreach (var renderer in GetComponentsInChildren<Renderer>(true))
        {
            foreach (var material in renderer.materials)
            {
                bool hadTint = material.HasProperty(MaterialState.TintColorName);
                float lightFactor = material.HasProperty(MaterialState.LightFactorName) ? material.GetFloat(MaterialState.LightFactorName) : 1f;
                var oldTint = material.GetColor(MaterialState.TintColorName);
                lit.Add((material, lightFactor, oldTint, hadTint));
                material.SetFloat(MaterialState.LightFactorName, lightFactor + strength);
                material.SetColor(MaterialState.TintColorName, hadTint ? oldTint * tint : tint);
            }
        }
    }

    private void Restore()
    {
        foreach (var (material, lightFactor, tint, hadTint) in lit)
        {
            material.SetFloat(MaterialState.LightFactorName, lightFactor);
            material.SetColor(MaterialState.TintColorName, hadTint ? tint : Color.white);
        }
        lit.Clear();
    }
}
