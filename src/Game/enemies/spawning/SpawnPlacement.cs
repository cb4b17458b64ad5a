using System.Numerics;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// Where a random enemy of a group stands: the best of a few random candidates, the one farthest from every
/// enemy already placed. A candidate with no navigation-mesh point scores <see cref="UnsampledScore"/>.
/// </summary>
public static class SpawnPlacement
{
    public const float UnsampledScore = 1000f;
    public const int CandidatesWhenCrowded = 3;

    /// <summary>
    /// The winner among one candidate (nothing placed yet) or three: the greatest score, an earlier candidate
    /// keeping a tie, a score of 0 always giving way to the next candidate.
    /// </summary>
    public static Vector3 Best(IReadOnlyList<Vector3> placed, Func<(bool Found, Vector3 Point)> candidate)
    {
        int count = placed.Count == 0 ? 1 : CandidatesWhenCrowded;
        Vector3 best = default;
        float bestScore = -1f;
        for (int i = 0; i < count; i++)
        {
            var (found, point) = candidate();
            float score = found ? NearestDistance(point, placed) : UnsampledScore;
            if (i == 0 || score > bestScore || bestScore == 0f)
            {
                best = point;
                bestScore = score;
            }
        }
        return best;
    }

    private static float NearestDistance(Vector3 point, IReadOnlyList<Vector3> placed)
    {
        float nearest = float.MaxValue;
        foreach (var other in placed)
            nearest = MathF.Min(nearest, Vector3.Distance(point, other));
        return placed.Count == 0 ? 0f : nearest;
    }
}
