using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps;
using Vantor.KeldraARPG1.Maps.Authoring;

namespace KeldraSaga.Game.Tests.Authoring;

/// <summary>The hero each map's script makes: his capsule's radius with the map's step offset and slope limit.</summary>
internal static class MapWalkers
{
    public static MapWalker For(string locationId) => MapScriptTable.ForLocation(locationId) is { } row
        ? new MapWalker(CharacterTemplates.HeroRadius, row.StepOffset, row.SlopeLimit)
        : new MapWalker(CharacterTemplates.HeroRadius, GameScene.DefaultStepOffset, GameScene.DefaultSlopeLimit);
}
