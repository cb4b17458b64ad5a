namespace Vantor.KeldraARPG1.Templates;

/// <summary>Registers, once per process, the templates and sounds the scene and interface framework loads by path.</summary>
public static class UIFrameworkResources
{
    private static bool registered;

    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        SceneFaderTemplate.Register();
        MusicManagerTemplate.Register();
        FrameworkSounds.Register();
        DialogTemplates.Register();
        OverlayCanvasTemplate.Register();
    }
}
