using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering.Figures;

/// <summary>
/// Weapon and shield models. A weapon's grip is at its origin and it points along +Y; its child "TIP" marks the end
/// of the blade or head (where trails and projectiles start). A shield faces +Z.
/// </summary>
public static class WeaponModels
{
    public const string TipName = "TIP";

    private static readonly Color Wood = new(0.45f, 0.3f, 0.16f);

    public static GameObject Create(WeaponKind kind, Color metal, Color? grip = null, float scale = 1f)
    {
        var g = grip ?? Wood;
        var dark = FigureColors.Shade(metal, 0.65f);
        var m = new RigidModel();
        float tip;
        switch (kind)
        {
            case WeaponKind.Sword:
            case WeaponKind.GreatSword:
            case WeaponKind.Dagger:
            {
                float blade = kind switch { WeaponKind.GreatSword => 1.15f, WeaponKind.Dagger => 0.3f, _ => 0.8f };
                float width = kind == WeaponKind.GreatSword ? 0.09f : 0.065f;
                float handle = kind == WeaponKind.GreatSword ? 0.3f : 0.16f;
                m.Add(FigureShape.Cylinder, new Vector3(0f, 0f, 0f), new Vector3(0.035f, handle / 2f, 0.035f), g);
                m.Add(FigureShape.Sphere, new Vector3(0f, -handle / 2f - 0.02f, 0f), new Vector3(0.06f, 0.06f, 0.06f), dark);
                m.Add(FigureShape.Box, new Vector3(0f, handle / 2f + 0.015f, 0f), new Vector3(width * 3f, 0.03f, 0.05f), dark);
                m.Add(FigureShape.Box, new Vector3(0f, handle / 2f + 0.03f + blade / 2f, 0f), new Vector3(width, blade, 0.015f), metal);
                m.Add(FigureShape.Cone, new Vector3(0f, handle / 2f + 0.03f + blade + 0.05f, 0f), new Vector3(width, 0.1f, 0.015f), metal);
                tip = handle / 2f + blade + 0.1f;
                break;
            }
            case WeaponKind.Axe:
            case WeaponKind.GreatAxe:
            {
                float length = kind == WeaponKind.GreatAxe ? 1.25f : 0.75f;
                float head = kind == WeaponKind.GreatAxe ? 0.34f : 0.22f;
                m.Add(FigureShape.Cylinder, new Vector3(0f, length / 2f - 0.15f, 0f), new Vector3(0.04f, length / 2f, 0.04f), g);
                m.Add(FigureShape.Box, new Vector3(0f, length - 0.2f, head / 2f), new Vector3(0.02f, head * 0.9f, head), metal);
                m.Add(FigureShape.Cylinder, new Vector3(0f, length - 0.2f, head), new Vector3(0.02f, head / 2f, 0.1f), metal, new Vector3(0f, 0f, 0f));
                if (kind == WeaponKind.GreatAxe)
                    m.Add(FigureShape.Box, new Vector3(0f, length - 0.2f, -head / 2f), new Vector3(0.02f, head * 0.8f, head), metal);
                tip = length - 0.1f;
                break;
            }
            case WeaponKind.Mace:
            case WeaponKind.Hammer:
            case WeaponKind.Club:
            {
                float length = kind == WeaponKind.Hammer ? 1.1f : 0.7f;
                m.Add(FigureShape.Cylinder, new Vector3(0f, length / 2f - 0.12f, 0f), new Vector3(0.04f, length / 2f, 0.04f), g);
                float y = length - 0.12f;
                if (kind == WeaponKind.Mace)
                {
                    m.Add(FigureShape.Sphere, new Vector3(0f, y, 0f), new Vector3(0.16f, 0.16f, 0.16f), metal);
                    for (int i = 0; i < 6; i++)
                    {
                        float a = i * 60f;
                        var d = new Vector3(MathF.Sin(a * Mathf.Deg2Rad), 0f, MathF.Cos(a * Mathf.Deg2Rad));
                        m.Add(FigureShape.Cone, new Vector3(0f, y, 0f) + d * 0.09f, new Vector3(0.05f, 0.07f, 0.05f), dark, new Vector3(90f, a, 0f));
                    }
                }
                else if (kind == WeaponKind.Hammer)
                {
                    m.Add(FigureShape.Box, new Vector3(0f, y, 0f), new Vector3(0.16f, 0.16f, 0.32f), metal);
                }
                else
                {
                    m.Add(FigureShape.Capsule, new Vector3(0f, y - 0.1f, 0f), new Vector3(0.11f, 0.18f, 0.11f), g);
                }
                tip = y + 0.1f;
                break;
            }
            case WeaponKind.Spear:
                m.Add(FigureShape.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.035f, 0.85f, 0.035f), g);
                m.Add(FigureShape.Cone, new Vector3(0f, 1.38f, 0f), new Vector3(0.08f, 0.25f, 0.03f), metal);
                tip = 1.5f;
                break;
            case WeaponKind.Staff:
                m.Add(FigureShape.Cylinder, new Vector3(0f, 0.35f, 0f), new Vector3(0.04f, 0.85f, 0.04f), g);
                m.Add(FigureShape.Sphere, new Vector3(0f, 1.25f, 0f), new Vector3(0.13f, 0.13f, 0.13f), metal);
                m.Add(FigureShape.Cone, new Vector3(0f, 1.16f, 0f), new Vector3(0.1f, 0.1f, 0.1f), g, new Vector3(180f, 0f, 0f));
                tip = 1.3f;
                break;
            case WeaponKind.Wand:
                m.Add(FigureShape.Cylinder, new Vector3(0f, 0.12f, 0f), new Vector3(0.025f, 0.2f, 0.025f), g);
                m.Add(FigureShape.Sphere, new Vector3(0f, 0.34f, 0f), new Vector3(0.06f, 0.06f, 0.06f), metal);
                tip = 0.36f;
                break;
            default:
                AddBow(m, metal, g);
                tip = 0.38f;
                break;
        }
        var weapon = m.Build(kind.ToString());
        weapon.transform.localScale = Vector3.One * scale;
        var tipObject = new GameObject(TipName);
        tipObject.transform.SetParent(weapon.transform, false);
        tipObject.transform.localPosition = new Vector3(0f, tip, 0f);
        return weapon;
    }

    /// <summary>A bow whose limbs curve forward (+Z) of the grip, the string behind it.</summary>
    private static void AddBow(RigidModel m, Color wood, Color grip)
    {
        for (int i = -3; i <= 3; i++)
        {
            if (i == 0)
                continue;
            float y = i * 0.11f;
            float z = 0.12f * (1f - (i * i) / 12f);
            float tilt = -i * 9f;
            m.Add(FigureShape.Cylinder, new Vector3(0f, y, z - 0.08f), new Vector3(0.035f, 0.065f, 0.035f), wood, new Vector3(tilt, 0f, 0f));
        }
        m.Add(FigureShape.Cylinder, new Vector3(0f, 0f, 0.04f), new Vector3(0.045f, 0.07f, 0.045f), grip);
        m.Add(FigureShape.Cylinder, new Vector3(0f, 0f, -0.09f), new Vector3(0.006f, 0.36f, 0.006f), new Color(0.9f, 0.9f, 0.85f));
    }

    public static GameObject Shield(ShieldKind kind, Color face, Color rim)
    {
        var m = new RigidModel();
        switch (kind)
        {
            case ShieldKind.Round:
                m.Add(FigureShape.Cylinder, Vector3.Zero, new Vector3(0.5f, 0.025f, 0.5f), face, new Vector3(90f, 0f, 0f));
                m.Add(FigureShape.Cylinder, new Vector3(0f, 0f, -0.005f), new Vector3(0.54f, 0.02f, 0.54f), rim, new Vector3(90f, 0f, 0f));
                m.Add(FigureShape.Sphere, new Vector3(0f, 0f, 0.03f), new Vector3(0.12f, 0.12f, 0.08f), rim);
                break;
            case ShieldKind.Kite:
                m.Add(FigureShape.Box, new Vector3(0f, 0.08f, 0f), new Vector3(0.44f, 0.42f, 0.04f), face);
                m.Add(FigureShape.Cone, new Vector3(0f, -0.3f, 0f), new Vector3(0.44f, 0.34f, 0.04f), face, new Vector3(0f, 0f, 180f));
                m.Add(FigureShape.Box, new Vector3(0f, 0f, 0.025f), new Vector3(0.06f, 0.7f, 0.02f), rim);
                m.Add(FigureShape.Box, new Vector3(0f, 0.12f, 0.025f), new Vector3(0.4f, 0.06f, 0.02f), rim);
                break;
            default:
                m.Add(FigureShape.Box, Vector3.Zero, new Vector3(0.55f, 0.9f, 0.05f), face);
                m.Add(FigureShape.Box, new Vector3(0f, 0f, -0.005f), new Vector3(0.6f, 0.95f, 0.04f), rim);
                break;
        }
        return m.Build(kind + "Shield");
    }
}
