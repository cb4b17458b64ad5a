/*
 * Checks how SpawnPlacement.Best chooses a spot for the next enemy from the positions already
 * placed and a function that draws candidates. Each test supplies its own drawing function, so it
 * controls the points and can count the draws.
 */
using System.Numerics;
using Vantor.KeldraARPG1.Controllers.Enemies;

namespace KeldraSaga.Game.Tests.enemies.spawning;

public sealed class SpawnPlacementTests
{
    private static readonly Vector3[] Placed = [Vector3.Zero];

    /// <summary>Candidates along x, each at that distance from the one placed enemy; NaN stands for a point off the mesh at x = 50.</summary>
    [Theory]
    [InlineData(new[] { 1f, 3f, 2f }, 3f)]
    [InlineData(new[] { 2f, 2f, 1f }, 2f)]
    [InlineData(new[] { 0f, 0.5f, 0.2f }, 0.5f)]
    [InlineData(new[] { 0f, 0f, 0.2f }, 0.2f)]
    [InlineData(new[] { 4f, float.NaN, 9f }, 50f)]
    public void TheFarthestOfThreeCandidatesWinsAnEarlierOneKeepsATieAndZeroAlwaysGivesWay(float[] distances, float winner)
    {
        var queue = new Queue<float>(distances);
        var best = SpawnPlacement.Best(Placed, () =>
        {
            // The flag is false for a point off the mesh, yet such a point still competes: 50 wins
            // over 4 and 9.
            float d = queue.Dequeue();
            return float.IsNaN(d) ? (false, new Vector3(50f, 0f, 0f)) : (true, new Vector3(d, 0f, 0f));
        });

        Assert.Equal(winner, best.X);
        // All three candidates must have been drawn, even when an early one was already the best.
        Assert.Empty(queue);
    }

    [Fact]
    public void TheFirstEnemyOfAGroupTakesItsOnlyCandidate()
    {
        int asked = 0;
        // The counter has already gone up when the vector is built, so the first draw is valid at
        // x = 1; a second would be invalid at x = 2.
        var best = SpawnPlacement.Best([], () => (asked++ == 0, new Vector3(asked, 0f, 0f)));

        Assert.Equal(1, asked);
        Assert.Equal(new Vector3(1f, 0f, 0f), best);
    }
}
