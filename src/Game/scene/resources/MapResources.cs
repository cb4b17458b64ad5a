using Vantor.KeldraARPG1.Content;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Templates;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// Registers, once per process, every template a running map makes by path: the generated icons and effects, the scene's own, the hero and the
/// characters, the enemies and allies, and the panels and windows. Registering is cheap; a template is built
/// the first time it is loaded.
/// </summary>
public static class MapResources
{
    private static bool registered;

    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        UIFrameworkResources.Register();
        ContentResources.Register();
        SceneTemplates.Register();
        CharacterTemplates.Register();
        NpcFigures.Register();
        CombatTemplates.Register();
        EnemyTemplates.Register();
        HudTemplates.Register();
        DialogueTemplates.Register();
    }
}
