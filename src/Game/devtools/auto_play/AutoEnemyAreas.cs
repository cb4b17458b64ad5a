using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Weapon;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The spell areas foes have laid on the ground (a rain of darkness, a ring of fire), as a player sees them lit:
/// their middle and how far they spread, looked over again every <see cref="LookInterval"/>.
/// </summary>
public sealed class AutoEnemyAreas
{
    public const float LookInterval = 0.2f;

    private readonly List<(Vector3 Centre, float Radius)> areas = [];
    private float nextLook = float.MinValue;

    /// <summary>The area the point stands in, reckoned with the given margin; none when it stands in none.</summary>
    public (Vector3 Centre, float Radius)? At(Vector3 point, float margin)
    {
        if (Time.time >= nextLook)
        {
            nextLook = Time.time + LookInterval;
            Look();
        }
        foreach (var area in areas)
        {
            var flat = point - area.Centre;
            if (new Vector2(flat.X, flat.Z).Length() < area.Radius + margin)
                return area;
        }
        return null;
    }

    private void Look()
    {
        areas.Clear();
        if (GameScene.Instance is not { } map)
            return;
        foreach (var area in map.GetComponentsInChildren<ProjectileController>(false))
        {
            if (!area.isInitialized || area.isExploded || area.projectileStats is not { IsArea: true }
                || area.attackerController is not EnemyController { IsAllyAny: false } || area.GetComponent<Collider>() is not { enabled: true } shape)
                continue;
            var bounds = shape.bounds;
            areas.Add((bounds.center, MathF.Max(bounds.extents.X, bounds.extents.Z)));
        }
    }
}
