using Keldra.Engine.Input;
using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.characters.hero;

/// <summary>The hero's footsteps follow the ground under him: running over the flat map's grass, then onto its stone path.</summary>
public sealed class HeroFootstepsTests : IDisposable
{
    private readonly HeroFightBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void Running_from_the_grass_onto_the_stone_path_changes_his_steps_from_earth_to_stone()
    {
        KDContext.Settings.IsSoundOn = true;
        var steps = bed.Hero.sounds!.steps!;
        bed.Host.StepSeconds(0.3f);

        bed.Keys.Keys.Add(KeyCode.W);
        Assert.True(bed.Host.RunUntil(() => steps.isPlaying, 1f), "the steps never started");
        string first = steps.clip!.name;
        Assert.True(bed.Host.RunUntil(() => steps.clip?.name != first, 3f), $"the steps stayed {first}, the hero at {bed.Hero.transform.position}");

        Assert.Equal(("steps-hero-std-earth-run", "steps-hero-std-stone-run"), (first, steps.clip!.name));
        Assert.True(steps.isPlaying, "the steps stopped on the path");
    }
}
