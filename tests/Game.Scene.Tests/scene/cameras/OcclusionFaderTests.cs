/*
 * Checks that scenery hiding the hero, or his foe, turns see-through and later returns to normal.
 * Stage builds the hero and camera rig, Scenery adds one batched block, and the host is stepped so
 * that the camera settles and the fader works over several frames. Opacity then reads the result
 * from the block's current material, since fading shows up as a different material on the
 * renderer.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.scene.cameras;

/// <summary>
/// A hero at the origin seen by the map's orbit camera from the south (yaw 0, 40 degrees down, 10 away), with
/// one piece of merged scenery placed round him.
/// </summary>
public sealed class OcclusionFaderTests : IDisposable
{
    private readonly TestHost host = new();

    public OcclusionFaderTests() => KDContext.Settings = new GameSettings();

    public void Dispose()
    {
        KDContext.Settings = new GameSettings();
        host.Dispose();
    }

    /// <summary>
    /// The fader sits on the rig beside the orbit camera, and the camera that renders is a child of
    /// the rig. Nothing is placed until the host steps.
    /// </summary>
    private (Transform Hero, OcclusionFader Fader) Stage()
    {
        var hero = new GameObject("Hero").transform;
        var rig = new GameObject("CAMERA");
        var orbit = rig.AddComponent<SimpleRpgCamera>();
        orbit.target = hero;
        orbit.originRotation = new Vector2(0f, 40f);
        orbit.distance = 10f;
        var fader = rig.AddComponent<OcclusionFader>();
        new GameObject("Main Camera").AddComponent<Camera>().transform.SetParent(rig.transform, false);
        return (hero, fader);
    }

    private static MeshRenderer Scenery(Vector3 center, Vector3 size)
    {
        var group = new GameObject("Scenery");
        // The block's parent is marked as the root of a static batch, which makes the block count
        // as merged scenery.
        group.AddComponent<StaticBatchRuntime>().staticBatchRoot = group;
        var piece = PrimitiveFactory.CreatePrimitive(PrimitiveType.Cube);
        piece.transform.SetParent(group.transform, false);
        piece.transform.position = center;
        piece.transform.localScale = size;
        piece.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(new Color(0.5f, 0.45f, 0.4f));
        return piece.GetComponent<MeshRenderer>()!;
    }

    /// <summary>
    /// A material without a _TintColor counts as fully opaque; otherwise the tint's alpha is the
    /// opacity.
    /// </summary>
    private static float Opacity(MeshRenderer renderer)
    {
        var material = renderer.sharedMaterial!;
        return material.HasProperty("_TintColor") ? material.GetColor("_TintColor").a : 1f;
    }

    /// <summary>
    /// Looking 40 degrees down at the origin, the line of sight is about 2.5 high at z -3 (3 times
    /// tan 40). The first wall reaches 4 and blocks it, the step reaches only 0.4, and the wall
    /// beside it starts at x 4.5.
    /// </summary>
    [Theory]
    [InlineData("a wall between the camera and the hero", 0f, 2f, -3f, 8f, 4f, 0.5f, true)]
    [InlineData("a canopy over the hero's head", 0f, 4.5f, 0.5f, 4f, 1.5f, 4f, true)]
    [InlineData("a wall behind the hero", 0f, 2f, 3f, 8f, 4f, 0.5f, false)]
    [InlineData("a wall beside the line of sight", 6f, 2f, -3f, 3f, 4f, 0.5f, false)]
    [InlineData("a low step under the line of sight", 0f, 0.2f, -3f, 8f, 0.4f, 2f, false)]
    public void SceneryInTheWayOfTheHeroTurnsSeeThroughAndNothingElseDoes(string what, float x, float y, float z, float w, float h, float d, bool fades)
    {
        Stage();
        var piece = Scenery(new Vector3(x, y, z), new Vector3(w, h, d));

        host.StepSeconds(1f);

        // The comparison with 0.5 binds first, so this reads as fades == (opacity < 0.5).
        Assert.True(fades == Opacity(piece) < 0.5f, what + ": opacity " + Opacity(piece));
    }

    [Fact]
    public void AWallTheHeroWalkedPastIsOpaqueAgainInItsOwnMaterial()
    {
        var (hero, _) = Stage();
        var wall = Scenery(new Vector3(0f, 2f, -3f), new Vector3(8f, 4f, 0.5f));
        // Kept before the first step, while the wall still wears its own material.
        var own = wall.sharedMaterial;
        Assert.True(host.RunUntil(() => Opacity(wall) <= OcclusionFader.SeeThroughAlpha, 2f), "the wall never faded");

        hero.position = new Vector3(12f, 0f, 0f);

        // The very same material object must return, not a copy with full alpha.
        Assert.True(host.RunUntil(() => ReferenceEquals(wall.sharedMaterial, own), 2f), "the wall stayed see-through");
    }

    [Fact]
    public void TheFoeBeingFoughtIsKeptInSightToo()
    {
        var (_, fader) = Stage();
        var foe = new GameObject("Goblin").transform;
        foe.position = new Vector3(-6f, 0f, 0f);
        var wall = Scenery(new Vector3(-5f, 2f, -2.5f), new Vector3(2f, 4f, 0.5f));
        // First shows that the wall, at x -6 to -4, does not hide the hero, so the later fade can
        // only come from the foe.
        host.StepSeconds(1f);
        Assert.Equal(1f, Opacity(wall));

        fader.secondSubject = foe;

        Assert.True(host.RunUntil(() => Opacity(wall) <= OcclusionFader.SeeThroughAlpha, 2f), "the wall before the foe never faded");
    }
}
