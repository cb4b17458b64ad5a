/*
 * Makes the riding tracks available to SceneManager, with a flag so that repeated calls do
 * nothing, and gives it a callback per track that builds the scene from its look.
 */
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>Registers the three riding tracks under their place ids, with the runner's templates and sounds.</summary>
public static class RunnerScenes
{
    private static bool registered;

    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        RunnerHudTemplates.Register();
        RiderTemplates.Register();
        // Goes ahead of the scenes because the chaser loads the death clip by its path while a
        // track is being built.
        HorseCharSounds.Register();
        SceneManager.RegisterScene(TrackLook.Farmland.LocationId, _ => TrackSceneBuilder.Build<A1HorseScene>(TrackLook.Farmland));
        SceneManager.RegisterScene(TrackLook.AutumnWoods.LocationId, _ => TrackSceneBuilder.Build<A2HorseScene>(TrackLook.AutumnWoods));
        SceneManager.RegisterScene(TrackLook.SnowPass.LocationId, _ => TrackSceneBuilder.Build<A3HorseScene>(TrackLook.SnowPass));
    }
}
