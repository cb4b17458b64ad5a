namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// Registers, once per process, the generated content of the maps and menus: the icon atlases, the
/// portraits and the particle templates. Nothing is made here; each sprite and template is made on its first load.
/// </summary>
public static class ContentResources
{
    private static bool registered;

    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        IconAtlases.Register();
        InterfaceIcons.Register();
        PackIcons.Register();
        Portraits.Register();
        ParticleTemplates.Register();
        WeaponSounds.Register();
    }
}
