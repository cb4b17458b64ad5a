using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// The particle layers of each kind of effect, in the element's colours and at the effect's size. Bodies are
/// about two units tall; area, cone and line effects are drawn one unit across (or long), since their
/// projectile grows them to the spell's size.
/// </summary>
internal static class EffectRecipes
{
    public static IEnumerable<ParticleLayer> For(EffectLook look)
    {
        var c = EffectColours.Of(look.Element);
        float s = look.Size;
        return look.Kind switch
        {
            EffectKind.Hit => Hit(c, s),
            EffectKind.Muzzle => Muzzle(c, s),
            EffectKind.Explosion => Explosion(c, s, look.Element == Element.Earth),
            EffectKind.Slash => Slash(c, s),
            EffectKind.Aura => Aura(c, s),
            EffectKind.Debuff => Debuff(c, s, look.Element),
            EffectKind.Stun => [],
            EffectKind.Heal => Heal(c, s, look.Loops),
            EffectKind.Smoke => Smoke(s),
            EffectKind.Sparkle => Sparkle(),
            EffectKind.LevelUp => LevelUp(),
            EffectKind.Highlight => [],
            EffectKind.Projectile => Projectile(c, s, look.Name),
            EffectKind.Arrow => [],
            EffectKind.Bullet => Bullet(),
            EffectKind.AreaRain => AreaGround(c, 0.6f).Concat(Rain(c, look.Name)),
            EffectKind.AreaPillar => look.Loops ? Pillar(c, 0.3f, 1f, true) : Pillar(c, 0.6f * s, 2.5f * s, false),
            EffectKind.AreaSwirl => AreaGround(c, 0.5f),
            EffectKind.Cone => Cone(c),
            EffectKind.Line => Line(c),
            _ => AreaGround(c, 1f),
        };
    }

    private static ParticleLayer Flash(EffectColours c, float size, float life) => new()
    {
        Name = "Flash", Burst = 1, Duration = 0.05f, Life = life, Speed = 0f, Size = size, Colour = Palette.WithAlpha(Palette.Mix(c.Core, c.Edge, 0.35f), 0.55f),
        OverLife = EffectColours.Fade(c.Core, c.Edge), SizeAtEnd = 1.4f, Blend = EffectBlendMode.Additive, Radius = 0f,
    };

    /// <summary>Particles thrown flat along the ground that show late in their life: an expanding ring.</summary>
    private static ParticleLayer GroundRing(EffectColours c, float reach, float life, int count, float size) => new()
    {
        Name = "Ring", Position = new Vector3(0f, 0.08f, 0f), Euler = ParticleLayer.Up, Burst = count, Duration = 0.05f,
        Life = life, Speed = reach / life, Size = size, Colour = c.Edge, OverLife = EffectColours.Pulse(c.Edge, 0.1f, 0.6f),
        Shape = ParticleSystemShapeType.Cone, Angle = 89f, Radius = 0.02f, Blend = c.Blend,
    };

    private static IEnumerable<ParticleLayer> Hit(EffectColours c, float s) =>
    [
        Flash(c, 0.8f * s, 0.12f),
        new()
        {
            Name = "Sparks", Burst = 20, Duration = 0.05f, Life = new(0.2f, 0.4f), Speed = new(2.5f * s, 5f * s),
            Size = new(0.08f * s, 0.15f * s), Colour = new(c.Core, c.Edge), OverLife = c.Fade(), SizeAtEnd = 0.3f, Drag = 4f, Radius = 0.05f,
            Blend = EffectBlendMode.Additive,
        },
    ];

    private static IEnumerable<ParticleLayer> Muzzle(EffectColours c, float s) =>
    [
        GroundRing(c, 1f * s, 0.45f, 32, 0.2f * s),
        Flash(c, 1.4f * s, 0.3f) with { Position = new Vector3(0f, 0.2f, 0f) },
        new()
        {
            Name = "Column", Euler = ParticleLayer.Up, Duration = 0.45f, Rate = 90f * s, Life = new(0.4f, 0.8f),
            Speed = new(2f, 4f * s), Size = new(0.2f * s, 0.38f * s), Colour = new(c.Edge, Palette.Mix(c.Core, c.Edge, 0.3f)), OverLife = c.Fade(),
            SizeAtEnd = 0.4f, Gravity = -0.2f, Shape = ParticleSystemShapeType.Cone, Radius = 0.4f * s, Angle = 12f, Blend = c.Blend,
        },
    ];

    private static IEnumerable<ParticleLayer> Explosion(EffectColours c, float s, bool earthen)
    {
        var layers = new List<ParticleLayer>
        {
            Flash(c, 1.7f * s, 0.18f) with { Position = new Vector3(0f, 0.5f * s, 0f) },
            new()
            {
                Name = "Fireball", Position = new Vector3(0f, 0.5f * s, 0f), Burst = 26, Duration = 0.05f, Life = new(0.4f, 0.8f),
                Speed = new(1.2f * s, 3f * s), Size = new(0.4f * s, 0.75f * s),
                Colour = new(Palette.WithAlpha(c.Edge, 0.6f), Palette.WithAlpha(Palette.Mix(c.Core, c.Edge, 0.4f), 0.6f)), OverLife = c.Fade(),
                SizeAtEnd = 1.6f, Drag = 3f, Radius = 0.2f * s, Blend = c.Blend,
            },
            new()
            {
                Name = "Sparks", Position = new Vector3(0f, 0.4f * s, 0f), Burst = 24, Duration = 0.05f, Life = new(0.5f, 0.9f),
                Speed = new(4f * s, 8f * s), Size = new(0.07f * s, 0.15f * s), Colour = earthen ? c.Edge : c.Core, OverLife = c.Fade(),
                SizeAtEnd = 0.5f, Gravity = earthen ? 1.2f : 0.4f, Drag = 1.5f, Radius = 0.1f, Blend = earthen ? EffectBlendMode.Alpha : EffectBlendMode.Additive,
            },
            GroundRing(c, 1.5f * s, 0.4f, 40, 0.24f * s),
            new()
            {
                Name = "Smoke", Position = new Vector3(0f, 0.5f * s, 0f), Burst = 10, Duration = 0.05f, Delay = 0.1f, Life = new(0.9f, 1.5f),
                Speed = new(0.4f, 1.2f * s), Size = new(0.8f * s, 1.3f * s), Colour = c.Smoke, OverLife = EffectColours.Pulse(Color.white, 0.15f, 0.4f),
                SizeAtEnd = 1.8f, Gravity = -0.05f, Drag = 1f, Radius = 0.4f * s, Blend = EffectBlendMode.Alpha,
            },
        };
        return layers;
    }

    private static IEnumerable<ParticleLayer> Slash(EffectColours c, float s) =>
    [
        Flash(c, 1.2f * s, 0.15f) with { Position = new Vector3(0f, 1f, 0.6f) },
        new()
        {
            Name = "Streaks", Position = new Vector3(0f, 1f, 0f), Burst = 60, Duration = 0.05f, Life = new(0.25f, 0.4f),
            Speed = new(4f * s, 7f * s), Size = new(0.18f * s, 0.32f * s), Colour = new(c.Core, c.Edge), OverLife = c.Fade(),
            SizeAtEnd = 0.3f, Drag = 3f, Shape = ParticleSystemShapeType.Cone, Angle = 70f, Radius = 0.2f, Blend = c.Blend,
        },
        GroundRing(c, 1.2f * s, 0.3f, 30, 0.2f * s) with { Position = new Vector3(0f, 0.6f, 0f) },
    ];

    private static IEnumerable<ParticleLayer> Aura(EffectColours c, float s) =>
    [
        new()
        {
            Name = "Motes", Euler = ParticleLayer.Up, Loop = true, Rate = 28f, Life = new(0.8f, 1.4f), Speed = new(0.6f, 1.3f),
            Size = new(0.12f * s, 0.22f * s), Colour = new(c.Core, c.Edge), OverLife = EffectColours.Pulse(Color.white),
            SizeAtEnd = 0.5f, Gravity = -0.05f, Shape = ParticleSystemShapeType.Cone, Radius = 0.6f * s, Angle = 5f, Blend = c.Blend,
        },
        new()
        {
            Name = "Ring", Position = new Vector3(0f, 0.06f, 0f), Euler = ParticleLayer.Up, Loop = true, Rate = 40f, Life = 0.8f,
            Speed = 0.9f * s, Size = 0.2f * s, Colour = c.Edge, OverLife = EffectColours.Pulse(c.Edge, 0.7f, 0.9f),
            Shape = ParticleSystemShapeType.Cone, Angle = 89f, Radius = 0.01f, Blend = c.Blend,
        },
        new()
        {
            Name = "Glow", Position = new Vector3(0f, 1f, 0f), Loop = true, Rate = 4f, Life = 0.9f, Speed = 0f, Size = 1.8f * s,
            Colour = Palette.WithAlpha(c.Edge, 0.3f), OverLife = EffectColours.Pulse(Color.white, 0.4f, 0.6f), Radius = 0f, Blend = c.Blend,
        },
    ];

    private static IEnumerable<ParticleLayer> Debuff(EffectColours c, float s, Element element) =>
    [
        new()
        {
            Name = "Drift", Position = new Vector3(0f, 0.1f, 0f), Loop = true, Rate = 18f, Life = new(0.7f, 1.1f),
            Speed = new(0.15f, 0.45f), Size = new(0.12f * s, 0.22f * s), Colour = new(c.Core, c.Edge),
            OverLife = EffectColours.Pulse(Color.white), SizeAtEnd = element == Element.Poison ? 1.4f : 0.6f,
            Gravity = element == Element.Ice ? 0.05f : -0.06f, Radius = 0.4f * s,
            Blend = element == Element.Earth ? EffectBlendMode.Alpha : EffectBlendMode.Additive,
        },
        new()
        {
            Name = "Haze", Position = new Vector3(0f, 0.1f, 0f), Loop = true, Rate = 5f, Life = 1.2f, Speed = 0.1f, Size = 0.9f * s,
            Colour = c.Smoke, OverLife = EffectColours.Pulse(Color.white, 0.3f, 0.6f), SizeAtEnd = 1.3f, Radius = 0.2f,
            Blend = EffectBlendMode.Alpha,
        },
    ];

    private static IEnumerable<ParticleLayer> Heal(EffectColours c, float s, bool loops) =>
    [
        new()
        {
            Name = "Sparkles", Euler = ParticleLayer.Up, Loop = loops, Duration = 1f, Rate = 40f, Burst = 16, Life = new(0.7f, 1.2f),
            Speed = new(1f, 2f), Size = new(0.1f * s, 0.2f * s), Colour = new(c.Core, c.Edge), OverLife = EffectColours.Pulse(Color.white),
            SizeAtEnd = 0.4f, Gravity = -0.1f, Shape = ParticleSystemShapeType.Cone, Radius = 0.55f * s, Angle = 6f, Blend = EffectBlendMode.Additive,
        },
        new()
        {
            Name = "Glow", Position = new Vector3(0f, 0.9f, 0f), Loop = loops, Duration = 1f, Rate = 5f, Burst = 1, Life = 0.8f, Speed = 0f,
            Size = 2f * s, Colour = Palette.WithAlpha(c.Edge, 0.35f), OverLife = EffectColours.Pulse(Color.white, 0.3f, 0.6f), Radius = 0f,
            Blend = EffectBlendMode.Additive,
        },
    ];

    private static IEnumerable<ParticleLayer> Smoke(float s) =>
    [
        new()
        {
            Name = "Puffs", Position = new Vector3(0f, 0.4f, 0f), Burst = 22, Duration = 0.05f, Life = new(0.8f, 1.5f),
            Speed = new(0.6f, 1.6f * s), Size = new(0.7f * s, 1.3f * s), Colour = new(new Color(0.7f, 0.7f, 0.72f, 0.75f), new Color(0.4f, 0.4f, 0.42f, 0.75f)),
            OverLife = EffectColours.Pulse(Color.white, 0.1f, 0.45f), SizeAtEnd = 1.9f, Gravity = -0.04f, Drag = 1.5f, Radius = 0.4f * s,
            Blend = EffectBlendMode.Alpha,
        },
    ];

    private static IEnumerable<ParticleLayer> Sparkle() =>
    [
        Flash(EffectColours.Of(Element.Holy), 1.6f, 0.3f) with { Position = new Vector3(0f, 0.5f, 0f) },
        new()
        {
            Name = "Sparkles", Euler = ParticleLayer.Up, Burst = 30, Duration = 0.05f, Life = new(0.6f, 1.2f), Speed = new(1.5f, 3.2f),
            Size = new(0.08f, 0.16f), Colour = new(new Color(1f, 0.95f, 0.6f), new Color(1f, 0.75f, 0.25f)), OverLife = EffectColours.Pulse(Color.white, 0.05f, 0.6f),
            Gravity = 0.25f, Shape = ParticleSystemShapeType.Cone, Radius = 0.3f, Angle = 35f, Blend = EffectBlendMode.Additive,
        },
    ];

    private static IEnumerable<ParticleLayer> LevelUp()
    {
        var gold = EffectColours.Of(Element.Holy);
        return
        [
            GroundRing(gold, 2.5f, 0.6f, 60, 0.35f),
            new()
            {
                Name = "Column", Euler = ParticleLayer.Up, Duration = 1.3f, Rate = 90f, Life = new(0.7f, 1.1f), Speed = new(2f, 4f),
                Size = new(0.12f, 0.26f), Colour = new(gold.Core, gold.Edge), OverLife = EffectColours.Pulse(Color.white, 0.1f, 0.7f),
                SizeAtEnd = 0.4f, Gravity = -0.1f, Shape = ParticleSystemShapeType.Cone, Radius = 0.6f, Angle = 4f, Blend = EffectBlendMode.Additive,
            },
            Flash(gold, 2.8f, 0.5f) with { Position = new Vector3(0f, 1f, 0f) },
        ];
    }

    private static IEnumerable<ParticleLayer> Projectile(EffectColours c, float s, string name)
    {
        float scale = name.Contains("Spell", StringComparison.Ordinal) ? 1.3f * s : name.Contains("Staff", StringComparison.Ordinal) ? 0.8f * s : s;
        bool crackling = name.Contains("Lightning", StringComparison.Ordinal);
        return
        [
            new()
            {
                Name = "Core", Loop = true, Rate = 40f, Life = 0.15f, Speed = 0f, Size = new(0.45f * scale, 0.6f * scale), Colour = c.Core,
                OverLife = EffectColours.Pulse(Color.white, 0.1f, 0.5f), Radius = 0.02f, Blend = EffectBlendMode.Additive,
            },
            new()
            {
                Name = "Halo", Loop = true, Rate = 12f, Life = 0.25f, Speed = 0f, Size = 1.1f * scale, Colour = Palette.WithAlpha(c.Edge, 0.5f),
                OverLife = EffectColours.Pulse(Color.white, 0.2f, 0.6f), Radius = 0f, Blend = EffectBlendMode.Additive,
            },
            new()
            {
                Name = "Trail", Loop = true, RatePerMetre = 14f, Rate = 10f, Life = new(0.3f, 0.55f), Speed = new(0.1f, crackling ? 2f : 0.5f),
                Size = new(0.22f * scale, 0.36f * scale), Colour = new(c.Core, c.Edge), OverLife = c.Fade(), SizeAtEnd = 0.2f,
                Radius = 0.08f * scale, World = true, Blend = c.Blend,
            },
        ];
    }

    private static IEnumerable<ParticleLayer> Bullet() =>
    [
        new()
        {
            Name = "Tracer", Loop = true, Rate = 30f, Life = 0.08f, Speed = 0f, Size = 0.25f, Colour = new Color(1f, 0.9f, 0.5f),
            Radius = 0f, Blend = EffectBlendMode.Additive,
        },
    ];

    /// <summary>A disc of drifting motes one unit across with a glowing rim and a faint floor.</summary>
    private static IEnumerable<ParticleLayer> AreaGround(EffectColours c, float density) =>
    [
        new()
        {
            Name = "Motes", Euler = ParticleLayer.Up, Loop = true, Rate = 70f * density, Life = new(0.8f, 1.4f), Speed = new(0.3f, 0.9f),
            Size = new(0.05f, 0.09f), Colour = new(c.Core, c.Edge), OverLife = EffectColours.Pulse(Color.white), SizeAtEnd = 0.5f,
            Gravity = -0.03f, Shape = ParticleSystemShapeType.Cone, Radius = 0.5f, Angle = 0f, Blend = c.Blend, Max = 300,
        },
        new()
        {
            Name = "Rim", Position = new Vector3(0f, 0.05f, 0f), Euler = ParticleLayer.Up, Loop = true, Rate = 60f, Life = 0.8f,
            Speed = 0.6f, Size = 0.05f, Colour = c.Edge, OverLife = EffectColours.Pulse(c.Edge, 0.75f, 0.92f),
            Shape = ParticleSystemShapeType.Cone, Angle = 89f, Radius = 0.005f, Blend = c.Blend,
        },
        new()
        {
            Name = "Floor", Position = new Vector3(0f, 0.04f, 0f), Euler = ParticleLayer.Up, Loop = true, Rate = 8f, Life = 1.4f, Speed = 0f,
            Size = 0.35f, Colour = Palette.WithAlpha(c.Edge, 0.22f), OverLife = EffectColours.Pulse(Color.white, 0.3f, 0.7f),
            Shape = ParticleSystemShapeType.Cone, Radius = 0.3f, Angle = 0f, Blend = c.Blend,
        },
    ];

    private static IEnumerable<ParticleLayer> Rain(EffectColours c, string name)
    {
        bool arrows = name.Contains("Arrow", StringComparison.Ordinal);
        return
        [
            new()
            {
                Name = "Rain", Position = new Vector3(0f, 4f, 0f), Euler = ParticleLayer.Down, Loop = true, Rate = 45f, Life = 0.45f,
                Speed = new(8f, 10f), Size = new(0.025f, 0.045f), Colour = arrows ? new Color(0.85f, 0.82f, 0.75f) : c.Core,
                OverLife = EffectColours.Fade(c.Core, c.Edge), Shape = ParticleSystemShapeType.Cone, Radius = 0.5f, Angle = 2f,
                Blend = arrows ? EffectBlendMode.Alpha : EffectBlendMode.Additive,
            },
            new()
            {
                Name = "Splashes", Position = new Vector3(0f, 0.1f, 0f), Euler = ParticleLayer.Up, Loop = true, Rate = 30f, Life = 0.25f,
                Speed = new(0.5f, 1.5f), Size = new(0.03f, 0.06f), Colour = c.Core, OverLife = c.Fade(), SizeAtEnd = 1.5f,
                Shape = ParticleSystemShapeType.Cone, Radius = 0.5f, Angle = 40f, Blend = c.Blend,
            },
        ];
    }

    /// <summary>A column of the given radius; its particles are the given size (an area's are in units of the area, a spell's in metres).</summary>
    private static IEnumerable<ParticleLayer> Pillar(EffectColours c, float radius, float particle, bool loops) =>
    [
        new()
        {
            Name = "Column", Euler = ParticleLayer.Up, Loop = loops, Duration = 0.8f, Rate = 130f, Life = new(0.4f, 0.7f),
            Speed = new(6f, 9f), Size = new(0.08f * particle, 0.14f * particle), Colour = new(c.Core, c.Edge), OverLife = c.Fade(), SizeAtEnd = 0.5f,
            Shape = ParticleSystemShapeType.Cone, Radius = radius, Angle = 2f, Blend = c.Blend,
        },
        GroundRing(c, radius * 2f, 0.5f, 30, 0.08f * particle) with { Loop = loops, Rate = loops ? 30f : 0f },
    ];

    /// <summary>A spray along the forward axis, one unit long.</summary>
    private static IEnumerable<ParticleLayer> Cone(EffectColours c) =>
    [
        new()
        {
            Name = "Spray", Position = new Vector3(0f, 0.8f, 0f), Loop = true, Rate = 90f, Life = new(0.55f, 0.75f), Speed = new(1.2f, 1.6f),
            Size = new(0.05f, 0.08f), Colour = new(c.Core, c.Edge), OverLife = c.Fade(), SizeAtEnd = 2.5f,
            Shape = ParticleSystemShapeType.Cone, Angle = 22f, Radius = 0.01f, Blend = c.Blend, Max = 300,
        },
    ];

    /// <summary>A strip along the forward axis, one unit long and a unit wide.</summary>
    private static IEnumerable<ParticleLayer> Line(EffectColours c) =>
    [
        new()
        {
            Name = "Strip", Position = new Vector3(0f, 0.3f, 0.5f), Euler = ParticleLayer.Up, Loop = true, Rate = 160f, Life = new(0.4f, 0.8f),
            Speed = new(0.5f, 1.5f), Size = new(0.2f, 0.35f), Colour = new(c.Core, c.Edge), OverLife = c.Fade(), SizeAtEnd = 0.4f,
            Shape = ParticleSystemShapeType.Box, Radius = 0.5f, Blend = c.Blend,
        },
    ];
}
