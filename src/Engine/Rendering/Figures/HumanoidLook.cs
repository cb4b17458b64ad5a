using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering.Figures;

/// <summary>
/// Everything that makes one humanoid look unlike another: size and build, colours of skin and clothes, hair,
/// ears and the optional pieces. The tables of classes, kinds, grades and outfits fill it in.
/// </summary>
public sealed class HumanoidLook
{
    public string name { get; set; } = "Humanoid";

    /// <summary>Standing height in world units.</summary>
    public float height { get; set; } = 1.8f;

    /// <summary>Width of body and limbs relative to an ordinary build.</summary>
    public float bulk { get; set; } = 1f;

    /// <summary>Head size relative to an ordinary head (goblins have big ones).</summary>
    public float headSize { get; set; } = 1f;

    /// <summary>Limb thickness relative to the build; skeletons use about 0.45.</summary>
    public float limbThickness { get; set; } = 1f;

    public bool female { get; set; }
    public bool pointedEars { get; set; }

    /// <summary>A skull-like face: no nose, hollow dark eyes, a jaw line.</summary>
    public bool skullFace { get; set; }

    public bool longSleeves { get; set; } = true;

    /// <summary>No sleeves at all: the shoulders and the whole arms are bare skin (over <see cref="longSleeves"/>).</summary>
    public bool sleeveless { get; set; }

    /// <summary>When set, the body, lower, head, gloves, boots, hair and underwear are one part of this name.</summary>
    public string? bodyPart { get; set; }

    /// <summary>Length of a muzzle in front of the face relative to the head (0 none; rats about 0.8, lizards 1).</summary>
    public float snout { get; set; }

    /// <summary>Length of a tail in metres at an ordinary height (0 none).</summary>
    public float tail { get; set; }

    public bool tusks { get; set; }

    /// <summary>One great eye in the middle of the face in place of two.</summary>
    public bool oneEye { get; set; }

    /// <summary>Bat wings on the back.</summary>
    public bool wings { get; set; }

    /// <summary>No legs: the body trails off in a hem that floats above the ground.</summary>
    public bool floating { get; set; }

    public Color skin { get; set; } = new(0.87f, 0.68f, 0.55f);
    public Color shirt { get; set; } = new(0.55f, 0.2f, 0.15f);
    public Color trousers { get; set; } = new(0.3f, 0.25f, 0.2f);
    public Color gloves { get; set; } = new(0.45f, 0.3f, 0.18f);
    public Color boots { get; set; } = new(0.28f, 0.18f, 0.1f);
    public Color hair { get; set; } = new(0.3f, 0.2f, 0.1f);
    public Color underwear { get; set; } = new(0.85f, 0.82f, 0.75f);
    public Color eyes { get; set; } = new(0.1f, 0.1f, 0.12f);
    public HairStyle hairStyle { get; set; } = HairStyle.Short;

    public List<FigureAccessory> accessories { get; } = [];
}
