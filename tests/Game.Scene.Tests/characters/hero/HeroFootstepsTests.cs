using Keldra.Engine.Input;
using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.characters.hero;

/// <summary>
/// The hero's footsteps follow his pace and the ground under him: on the flat map's grass he walks with the pad's
/// stick pushed half way and runs with it pushed fully, then runs on onto the map's stone path.
/// </summary>
public sealed class HeroFootstepsTests : IDisposable
{
    private readonly HeroFightBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void Walking_then_running_on_the_grass_and_running_onto_the_stone_path_plays_the_steps_of_each()
    {
        KDContext.Settings.IsSoundOn = true;
        var steps = bed.Hero.sounds!.steps!;
        bed.Host.StepSeconds(0.3f);
        string Next()
        {
            string before = steps.clip!.name;
            Assert.True(bed.Host.RunUntil(() => steps.clip?.name != before, 3f), $"the steps stayed {before}, the hero at {bed.Hero.transform.position}");
            return steps.clip!.name;
        }

        bed.Keys.Sticks[GamepadAxis.LeftY] = 0.5f;
        Assert.True(bed.Host.RunUntil(() => steps.isPlaying, 1f), "the steps never started");
        string walking = steps.clip!.name;
        bed.Keys.Sticks[GamepadAxis.LeftY] = 1f;
        string running = Next();
        string onThePath = Next();

        Assert.Equal(("steps-hero-std-earth-walk", "steps-hero-std-earth-run", "steps-hero-std-stone-run"), (walking, running, onThePath));
        Assert.True(steps.isPlaying, "the steps stopped on the path");
    }
}
