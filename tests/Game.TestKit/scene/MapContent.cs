using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Templates;

namespace KeldraSaga.Game.Tests.scene;

/// <summary>
/// The map's templates registered afresh for a test: the process registers them once, and a test elsewhere may
/// have put a stand-in of its own under one of their paths and taken it away again.
/// </summary>
internal static class MapContent
{
    public static void Register()
    {
        MapResources.Register();
        SceneTemplates.Register();
        CharacterTemplates.Register();
        CombatTemplates.Register();
        EnemyTemplates.Register();
        HudTemplates.Register();
    }
}
