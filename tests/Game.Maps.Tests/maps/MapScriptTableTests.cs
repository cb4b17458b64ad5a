/*
 * Holds MapScriptTable against the naming rule, the script classes found by reflection and the
 * place rules in KDContext. ClassNameOf rebuilds the class name expected from a place id, so a row
 * passes only if its class follows that rule or has its own case there. The last test adds one
 * script to a bare object and reads back the values it then holds.
 */
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps;

namespace KeldraSaga.Game.Tests.maps;

public sealed class MapScriptTableTests
{
    /// <summary>"BASE" is written "Base"; three of act 4's classes spell their suffix their own way.</summary>
    private static string ClassNameOf(string locationId) => locationId switch
    {
        "A4O3P1_DEATH" => "A4O3P1DeathScene",
        "A4O4P1_FINAL" => "A4O4P1_FinalScene",
        _ => locationId.Replace("BASE", "Base", StringComparison.Ordinal) + "Scene",
    };

    [Fact]
    public void EveryMapIsNamedAfterItsPlaceAndEveryScriptOfTheBuildHasItsRow()
    {
        // The exact count means that adding or removing a row needs a change here too, and the
        // distinct count below fails when two rows share a place id.
        Assert.Equal(53, MapScriptTable.Rows.Count);
        Assert.Equal(MapScriptTable.Rows.Count, MapScriptTable.Rows.Select(r => r.LocationId).Distinct().Count());
        Assert.All(MapScriptTable.Rows, row => Assert.Equal(ClassNameOf(row.LocationId), row.ClassName));

        var scripts = typeof(MapScriptScene).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(MapScriptScene)) && !t.IsAbstract).ToList();
        Assert.All(scripts, script => Assert.NotNull(MapScriptTable.ForClass(script.Name)));
        // Assert.All passes on an empty list, so this one known class proves that the search above
        // found scripts at all.
        Assert.Contains(scripts, script => script.Name == "A1BaseScene");
    }

    [Fact]
    public void TheMapsWhereTheHeroOnlyWalksOrThatAreClearedOnceAreTheOnesThePlaceRulesName()
    {
        Assert.All(MapScriptTable.Rows, row =>
        {
            Assert.Equal(KDContext.IsActionsDisabledLocation(row.LocationId), row.IsActionsDisabled);
            Assert.Equal(KDContext.IsNonRepetableLocation(row.LocationId), row.IsNonRepeatable);
        });
    }

    [Fact]
    public void AScriptGivesTheMapSceneItsRowAndAZeroKeepsTheMapScenesOwnValue()
    {
        var holder = new GameObject("A2O2P1_0");
        try
        {
            var script = holder.AddComponent<A2O2P1_0Scene>();

            Assert.Equal("A2O2P1_0", script.SceneLocationId);
            Assert.Equal((0.5f, 45f, 50f), (script.HeroAgentStepOffset, script.HeroAgentSlopeLimit, script.CameraYAngle));
            Assert.Equal((0f, 6f, 0f), (script.HeroLightRange, script.HeroLightIntensity, script.HeroLightY));
            Assert.True(script.IsActionsDisabledInScene);
            Assert.Equal("game_cathedral1", script.AutoGameMusicName);
        }
        finally
        {
            // Runs even when an assertion throws, so the holder isn't left behind for later tests.
            // The full name is needed because Object alone could also mean System.Object.
            Keldra.Engine.Core.Object.DestroyImmediate(holder);
        }
    }
}
