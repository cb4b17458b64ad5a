using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The crypt's walls that stand between the map's camera and the rooms: their pictures are taken away and their
/// bodies kept, so that a hero walking up to the near side of a room stays in sight and still cannot pass.
/// </summary>
public static class A5P1NearWalls
{
    public const string WallPrefix = "Wall";

    /// <summary>How squarely a wall must face the camera to be hidden; side walls seen along their length stay.</summary>
    public const float FacingThreshold = 0.7f;

    /// <summary>Hides the near walls under the dungeon's root for a camera orbiting at the yaw (degrees); answers how many.</summary>
    public static int Hide(GameObject dungeonRoot, float cameraYaw)
    {
        float radians = cameraYaw * MathF.PI / 180f;
        var toCamera = -new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        int hidden = 0;
        foreach (var renderer in dungeonRoot.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (!renderer.gameObject.name.StartsWith(WallPrefix, StringComparison.Ordinal) || renderer.transform.parent is not { } tile)
                continue;
            var outward = renderer.transform.position - tile.position;
            var flat = new Vector2(outward.X, outward.Z);
            if (flat.LengthSquared() < 1e-4f || Vector2.Dot(Vector2.Normalize(flat), toCamera) < FacingThreshold)
                continue;
            renderer.enabled = false;
            hidden++;
        }
        return hidden;
    }
}
