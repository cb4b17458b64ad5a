using System.Numerics;

namespace Keldra.Engine.Navigation;

/// <summary>
/// Pulls a path taut through the edges of a polygon corridor (the funnel method, on the ground plane):
/// the result turns only at edge ends, so it is the shortest way that stays inside the corridor.
/// </summary>
internal static class NavFunnel
{
    /// <summary>Writes the corners from <paramref name="start"/> to <paramref name="goal"/> into <paramref name="corners"/>.</summary>
    public static void Pull(Vector3 start, Vector3 goal, IReadOnlyList<NavLink> portals, IReadOnlyList<Vector3> sides, List<Vector3> corners)
    {
        corners.Clear();
        corners.Add(start);
        int count = portals.Count + 1;
        Vector3 apex = start;
        Vector3 left = start;
        Vector3 right = start;
        int apexIndex = 0;
        int leftIndex = 0;
        int rightIndex = 0;
        for (int i = 1; i <= count; i++)
        {
            GetPortal(i, goal, portals, sides, out Vector3 newLeft, out Vector3 newRight);

            if (Area(apex, right, newRight) <= 0f)
            {
                if (Same(apex, right) || Area(apex, left, newRight) > 0f)
                {
                    right = newRight;
                    rightIndex = i;
                }
                else
                {
                    AddCorner(corners, left);
                    apex = left;
                    apexIndex = leftIndex;
                    right = apex;
                    rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }

            if (Area(apex, left, newLeft) >= 0f)
            {
                if (Same(apex, left) || Area(apex, right, newLeft) < 0f)
                {
                    left = newLeft;
                    leftIndex = i;
                }
                else
                {
                    AddCorner(corners, right);
                    apex = right;
                    apexIndex = rightIndex;
                    left = apex;
                    leftIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }

        AddCorner(corners, goal);
    }

    /// <summary>
    /// The ends of portal <paramref name="i"/> as seen when walking through it: portal 0 is the start,
    /// the last one the goal. <paramref name="sides"/> holds, per portal, a point on the side it is entered from.
    /// </summary>
    private static void GetPortal(int i, Vector3 goal, IReadOnlyList<NavLink> portals, IReadOnlyList<Vector3> sides, out Vector3 left, out Vector3 right)
    {
        if (i > portals.Count)
        {
            left = right = goal;
            return;
        }

        NavLink link = portals[i - 1];
        Vector3 mid = link.Middle;
        Vector3 d = mid - sides[i - 1];
        Vector3 toA = link.A - mid;
        bool aIsRight = d.X * toA.Z - d.Z * toA.X < 0f;
        left = aIsRight ? link.B : link.A;
        right = aIsRight ? link.A : link.B;
    }

    /// <summary>Twice the signed area of the triangle on the ground plane; positive when c lies right of a→b.</summary>
    private static float Area(Vector3 a, Vector3 b, Vector3 c)
    {
        float abx = b.X - a.X;
        float abz = b.Z - a.Z;
        float acx = c.X - a.X;
        float acz = c.Z - a.Z;
        return acx * abz - abx * acz;
    }

    private static bool Same(Vector3 a, Vector3 b) =>
        MathF.Abs(a.X - b.X) < 1e-5f && MathF.Abs(a.Z - b.Z) < 1e-5f;

    private static void AddCorner(List<Vector3> corners, Vector3 point)
    {
        if (!Same(corners[^1], point))
        {
            corners.Add(point);
        }
    }
}
