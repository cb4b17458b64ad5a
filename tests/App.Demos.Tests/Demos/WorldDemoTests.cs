/*
 * Loads the demo scene under a test host, records where the player and chasers stand and what
 * colour the pad has, lets the scene run without input, then compares. The starting figures are
 * taken after two steps, before the long run, because the later assertions measure change against
 * them.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using KeldraSaga.App.Demos;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.App.Tests.Demos;

public class WorldDemoTests
{
    [Fact]
    public void ChasersCloseInOnTheStrollingPlayerAndThePadLightsUp()
    {
        using var host = new TestHost();
        var demo = new WorldDemo();
        SceneManager.RegisterScene(demo.Name, demo.Build);
        SceneManager.LoadScene(demo.Name);
        host.Step(2);
        GameObject player = GameObject.Find("Player")!;
        NavMeshAgent[] chasers = Object.FindObjectsOfType<NavMeshAgent>();
        Material pad = GameObject.Find("Trigger pad")!.GetComponent<MeshRenderer>()!.material;
        Color idle = pad.color;
        Vector3 start = player.transform.position;
        float before = chasers.Average(c => Vector3.Distance(c.transform.position, player.transform.position));

        bool lit = false;
        // The callback returns false so that the run goes on to its limit instead of ending early.
        // The |= keeps a single sighting of another colour, even if the pad is back to its idle
        // colour by the end.
        host.RunUntil(() =>
        {
            lit |= pad.color != idle;
            return false;
        }, 4f);

        Assert.Equal(4, chasers.Length);
        Assert.All(chasers, c => Assert.True(c.isOnNavMesh));
        Assert.True(Vector3.Distance(start, player.transform.position) > 3f, "the player strolls without input");
        float after = chasers.Average(c => Vector3.Distance(c.transform.position, player.transform.position));
        // With an average of 10 at the start, the chasers must end below 6 on average; one may lag
        // if others make up for it.
        Assert.True(after < before - 4f, $"chasers stayed {after} away (from {before})");
        Assert.True(lit, "the pad changed colour while touched");
    }
}
