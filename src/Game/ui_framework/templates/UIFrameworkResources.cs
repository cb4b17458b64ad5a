using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// Registers, once per process, the templates and sounds the scene and interface framework loads by path,
/// and the sounds of the characters and spells, which every scene with characters loads by path.
/// </summary>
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
        CharacterSounds.Register();
        DialogTemplates.Register();
        OverlayCanvasTemplate.Register();
    }
}
