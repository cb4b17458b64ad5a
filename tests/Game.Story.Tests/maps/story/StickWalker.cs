using System.Numerics;
using Keldra.Engine.Input;
using Keldra.Engine.Navigation;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Assets.Scripts;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.maps.story;

/// <summary>
/// Walks the hero to a place as a player does with the stick: along the map's navigation path, each frame the
/// stick pushed towards the next corner as the camera sees it. The hero is never moved by hand.
/// </summary>
public static class StickWalker
{
    public const float Arrived = 0.6f;
    public const int RepathFrames = 30;
    public const float StuckDistance = 0.3f;

    /// <summary>Walks until <paramref name="done"/> holds or the hero stands at the place; the stick is let go at the end.</summary>
    public static bool WalkTo(TestHost host, Vector3 place, Func<bool> done, float maxSeconds = 60f)
    {
        var path = new NavMeshPath();
        int corner = 0, frame = 0, sidestep = 0, side = 1;
        Vector3[] corners = [];
        Vector3 lastCheck = Vector3.Zero;
        try
        {
            return host.RunUntil(() =>
            {
                if (done())
                    return true;
                var hero = GameScene.Instance?.heroController;
                if (hero == null || !GameScene.Instance!.IsInputEnabled)
                {
                    Push(host, Vector3.Zero);
                    return false;
                }
                var at = hero.transform.position;
                // Someone standing in the way (an escort crowding the hero): step aside for a moment, then go on.
                if (frame % RepathFrames == 0)
                {
                    if (sidestep == 0 && frame > 0 && Flat(at - lastCheck).Length() < StuckDistance)
                        (sidestep, side) = (RepathFrames, -side);
                    lastCheck = at;
                }
                // The way is asked again now and then, as a player looks again after bumping into someone.
                if (frame++ % RepathFrames == 0 && NavMesh.CalculatePath(at, place, NavMesh.AllAreas, path))
                    (corners, corner) = (path.corners, 1);
                while (corner < corners.Length - 1 && Flat(corners[corner] - at).Length() < Arrived)
                    corner++;
                var target = corner < corners.Length ? corners[corner] : place;
                var towards = Flat(target - at);
                if (towards.Length() < Arrived * 0.5f)
                    towards = Vector3.Zero;
                else if (sidestep > 0 && sidestep-- > 0)
                    towards = new Vector3(towards.Z, 0f, -towards.X) * side;
                Push(host, towards == Vector3.Zero ? towards : Vector3.Normalize(towards));
                return false;
            }, maxSeconds);
        }
        finally
        {
            Push(host, Vector3.Zero);
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static void Push(TestHost host, Vector3 direction)
    {
        float horizontal = 0f, vertical = 0f;
        if (direction != Vector3.Zero && Camera.main is { } camera)
        {
            var forward = Flat(camera.transform.forward);
            if (forward.LengthSquared() > 1e-6f)
            {
                forward = Vector3.Normalize(forward);
                var right = new Vector3(forward.Z, 0f, -forward.X);
                (horizontal, vertical) = (Vector3.Dot(direction, right), Vector3.Dot(direction, forward));
            }
        }
        host.SetAxis(InputEngine.HorizontalAxis, horizontal);
        host.SetAxis(InputEngine.VerticalAxis, vertical);
    }
}
