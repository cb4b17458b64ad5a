using Keldra.Engine.Core;

namespace KeldraSaga.App.Demos;

/// <summary>
/// Two empty rooms that lead to each other through the faded navigation: the hall asks with a confirm dialog,
/// the crypt answers with an alert, and each plays its own generated music, the hall cross-fading two tracks.
/// </summary>
public sealed class FrameworkDemo : IDemoScene
{
    public string Name => "FrameworkDemo";

    public void Build(Scene scene)
    {
        SceneManager.RegisterScene(nameof(FrameworkDemoHall), _ => BuildHall());
        SceneManager.RegisterScene(nameof(FrameworkDemoCrypt), _ => BuildCrypt());
        BuildHall();
    }

    private static void BuildHall()
        => FrameworkDemoStage.Build<FrameworkDemoHall>("The Hall of Kings", new Color(0.09f, 0.07f, 0.14f), new Color(0.85f, 0.7f, 0.4f));

    private static void BuildCrypt()
        => FrameworkDemoStage.Build<FrameworkDemoCrypt>("The Crypt", new Color(0.05f, 0.11f, 0.09f), new Color(0.6f, 0.85f, 0.7f));
}
