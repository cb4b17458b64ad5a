using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering.Figures;

/// <summary>Size, build and colours of a creature figure; what each field changes depends on the creature's kind.</summary>
public sealed class CreatureLook
{
    public string name { get; set; } = "Creature";

    /// <summary>Overall size: 1 is a wolf, a bat with a one-metre span, a dragon of about five metres.</summary>
    public float size { get; set; } = 1f;

    /// <summary>Width of body and limbs relative to an ordinary build.</summary>
    public float bulk { get; set; } = 1f;

    public float legLength { get; set; } = 1f;
    public float neckLength { get; set; } = 1f;
    public bool horns { get; set; }
    public bool tail { get; set; } = true;

    public Color body { get; set; } = new(0.45f, 0.4f, 0.35f);
    public Color accent { get; set; } = new(0.7f, 0.62f, 0.5f);
    public Color eyes { get; set; } = new(0.95f, 0.8f, 0.2f);

    public List<FigureAccessory> accessories { get; } = [];
}
