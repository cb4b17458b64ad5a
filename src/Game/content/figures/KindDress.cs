/*
 * Collects what a humanoid figure should wear, hold and be coloured with, and turns it into
 * objects when Build is called. Wear writes straight into the look, while Hold, Shield, Textured
 * and Finish queue work for after the body exists. The calls chain, each returning the same
 * instance. Look stays open to change until Build, but its bodyPart must be set before Textured.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Rendering.Figures;

namespace Vantor.KeldraARPG1.Content.Figures;

/// <summary>A humanoid kind's figure with its optional pieces and held weapons, each an object named for the looks to find.</summary>
internal sealed class KindDress(HumanoidLook look)
{
    /// <summary>
    /// Weapons wait here as factories, since their mounts exist only once the body is built.
    /// </summary>
    private readonly List<(string Name, Func<GameObject> Make, string Mount, bool Shown)> held = [];
    private readonly List<Action<GameObject>> finishing = [];

    public HumanoidLook Look { get; } = look;

    public KindDress Wear(string name, AccessoryKind kind, Color color, bool shown = false)
    {
        Look.accessories.Add(new FigureAccessory(name, kind, color, shown));
        return this;
    }

    public KindDress Hold(string name, WeaponKind kind, Color metal, bool shown = false, float scale = 1f)
    {
        // A bow goes in the left hand, every other weapon in the right.
        string mount = kind == WeaponKind.Bow ? HumanoidFigure.LeftHandMount : HumanoidFigure.RightHandMount;
        // The height is read when Build runs the factory: at 2.7 tall, scale 1.4 gives 1.4 * 2.7 /
        // 1.8 = 2.1.
        held.Add((name, () => WeaponModels.Create(kind, metal, null, scale * Look.height / 1.8f), mount, shown));
        return this;
    }

    public KindDress Shield(string name, ShieldKind kind, Color face, bool shown = false)
    {
        // Unlike weapons, a shield is not scaled with the height.
        held.Add((name, () => WeaponModels.Shield(kind, face, new Color(0.4f, 0.38f, 0.35f)), HumanoidFigure.ShieldMount, shown));
        return this;
    }

    /// <summary>Puts the colourings of <paramref name="folder"/> on the body, the first worn.</summary>
    public KindDress Textured(string folder, params string[] names)
    {
        // Chosen now, not at Build, so a bodyPart set later is missed; without one, body, lower
        // part and head are all coloured.
        string[] parts = Look.bodyPart is { } one ? [one] : [HumanoidFigure.Body, HumanoidFigure.Lower, HumanoidFigure.HeadPart];
        finishing.Add(figure => KindTextures.Dress(figure, folder, names, parts));
        return this;
    }

    public KindDress Finish(Action<GameObject> step)
    {
        finishing.Add(step);
        return this;
    }

    public GameObject Build()
    {
        var figure = HumanoidFigure.Build(Look);
        var mounts = figure.GetComponent<CharacterMountPoints>()!;
        foreach (var (name, make, mount, shown) in held)
        {
            var model = make();
            model.name = name;
            mounts.Attach(model.transform, mount);
            model.SetActive(shown);
        }
        // Steps run in the order added, after weapons are attached, so they can find those too.
        foreach (var step in finishing)
            step(figure);
        return figure;
    }
}
