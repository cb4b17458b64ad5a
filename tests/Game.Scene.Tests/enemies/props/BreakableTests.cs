/*
 * Checks how barrels and chests change once broken or opened and when they vanish, plus the loot
 * radius and the break sound. Open places one prop of the wanted type on a map, BreakObject starts
 * its sequence and stepping the bed's host carries it through to removal. The radius and sound
 * tests do without the map and query a BreakableObject directly.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;

namespace KeldraSaga.Game.Tests.enemies.props;

public sealed class BreakableTests : IDisposable
{
    private readonly MapTestBed bed = new(false);

    public void Dispose() => bed.Dispose();

    private T Open<T>() where T : BreakableObject
        => bed.WithMarkers().With(root => PropKit.Breakable<T>(root, "Prop", new Vector3(-6f, 0f, -6f))).Open().GetComponentInChildren<T>()!;

    [Fact]
    public void ABrokenBarrelShowsItsPiecesSinksAndIsGoneFiveAndAHalfSecondsLaterAndASecondHitDoesNothing()
    {
        var barrel = Open<BreakableObject>();
        Assert.True(barrel.FullObj!.activeSelf);
        Assert.False(barrel.BrokenObj!.activeSelf);

        barrel.BreakObject();
        Assert.False(barrel.FullObj.activeSelf);
        Assert.True(barrel.BrokenObj.activeSelf);
        // Hides the pieces by hand, so a second BreakObject that ran the sequence again would give
        // itself away by showing them.
        barrel.BrokenObj.SetActive(false);
        barrel.BreakObject();
        Assert.False(barrel.BrokenObj.activeSelf);

        // The checks fall at 4.2 s, sunk by about half a unit, at 5.3 s, still present, and at 5.5
        // s, gone.
        bed.Host.StepSeconds(4.2f);
        Assert.InRange(barrel.transform.position.Y, -0.6f, -0.4f);
        bed.Host.StepSeconds(1.1f);
        Assert.True(barrel != null);
        bed.Host.StepSeconds(0.2f);
        // The variable still holds its reference, so this relies on the engine's own equality,
        // which treats a destroyed object as null.
        Assert.True(barrel == null);
    }

    [Fact]
    public void AnOpenedChestLeavesTheTargetsLayerSparklesAndMeltsAwayInFourPointSevenSeconds()
    {
        var chest = Open<OpenableObject>();
        Assert.NotNull(chest.dissolver);
        Assert.True(chest.IsOpenableItem);

        chest.BreakObject();
        bed.Host.Step(1);
        Assert.True(chest.HasBeenOpened);
        Assert.Equal(KDContext.Layers.BreakablesOpened, chest.gameObject.layer);
        // Inactive children are included, so a collider on a hidden part must be switched off too.
        Assert.All(chest.GetComponentsInChildren<Collider>(true), c => Assert.False(c.enabled));

        bed.Host.StepSeconds(0.3f);
        // An instantiated copy may carry the "(Clone)" suffix, so either name is accepted.
        Assert.NotNull(chest.transform.Find(OpenableObject.OpenEffect + "(Clone)") ?? chest.transform.Find(OpenableObject.OpenEffect));
        // This brings the total to just over 4.5 s, when the chest must be melting but present;
        // 0.3 s more passes the 4.7 s mark.
        bed.Host.StepSeconds(4.2f);
        Assert.True(chest.dissolver!.isDissolving || chest.dissolver.currFactor < 1f);
        Assert.True(chest != null);
        bed.Host.StepSeconds(0.3f);
        Assert.True(chest == null);
    }

    /// <summary>
    /// The box measures 2 by 1 by 4, and the expected 2 is half its longest side. Capsule and
    /// sphere give their own radius, and a prop without a volume falls back to 0.5.
    /// </summary>
    public static TheoryData<string, float> Footprints => new()
    {
        { "none", 0.5f },
        { "box", 2f },
        { "capsule", 0.7f },
        { "sphere", 1.2f },
    };

    [Theory]
    [MemberData(nameof(Footprints))]
    public void TheLootSpreadsOverTheFootprintOfTheFirstVolume(string volume, float radius)
    {
        using var host = new Keldra.Engine.Platform.TestHost();
        var holder = new GameObject("Prop");
        var model = new GameObject("Full");
        model.transform.SetParent(holder.transform, false);
        switch (volume)
        {
            case "box":
                model.AddComponent<BoxCollider>().size = new Vector3(2f, 1f, 4f);
                break;
            case "capsule":
                model.AddComponent<CapsuleCollider>().radius = 0.7f;
                break;
            case "sphere":
                model.AddComponent<SphereCollider>().radius = 1.2f;
                break;
        }
        // The volume sits on the child and the component on its parent, so the radius has to be
        // found by searching the children.
        Assert.Equal(radius, holder.AddComponent<BreakableObject>().GetColliderRadius(), 4);
    }

    [Theory]
    [InlineData(true, KDConsts.Sfx.Env.UrnBreak)]
    [InlineData(false, KDConsts.Sfx.Env.BarrelBreak)]
    public void OnlyUrnsBreakWithTheUrnsSound(bool isUrn, string sound)
        => Assert.Equal(sound, new BreakableObject { IsSfxUrn = isUrn }.BreakSound);
}
