/*
 * Checks what a map inherits from GameScene when it overrides only its id. The first two tests
 * build a BareMapScene on an inactive object and read its values or call its methods directly,
 * with no map opened. The last works on the GameScene type alone, comparing its members by
 * reflection with the SlotOrder list. Each test instance owns one TestHost, which is created
 * before the test body and disposed after it.
 */
using System.Reflection;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.scene.map;

public sealed class GameSceneHooksTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A map that sets nothing but its id; never woken, so its creation step does not run.</summary>
    private sealed class BareMapScene : GameScene
    {
        public override string SceneLocationId => "A1O1";
    }

    /// <summary>The 29 hooks in their slot order.</summary>
    private static readonly string[] SlotOrder =
    [
        "SceneLocationId", "CameraZoomDistance", "CameraYAngle", "CameraXAngle", "HeroAgentStepOffset", "HeroAgentSlopeLimit", "HeroLightEnabled",
        "HeroLightRange", "HeroLightIntensity", "HeroLightY", "EnemiesLightIntensity", "IsActionsDisabledInScene", "AutoGameMusicName",
        "IsNonRepeatableLocation", "MaxCameraFarClipDistance", "ChractersScaleFactor", "QuestTask_TaskCompleted", "TaskCompleted",
        "QuestCompletedPanel_WindowClosed", "PrimaryQuestCompleted", "InitQualitySettings", "HeroKilled", "AllyKilled", "EnemyKilled",
        "SetGameTimePaused", "ActionsPanel_PauseClicked", "GameFocusOnObject_OnActivated", "FocusOnObject", "StopFocusOnObject",
    ];

    [Fact]
    public void AMapThatSetsNothingGetsTheDefaultsOfEveryValueHook()
    {
        var holder = new GameObject("Map");
        // The holder is switched off before AddComponent, because a component added to an active
        // object would be woken and the values below would no longer be the bare defaults.
        holder.SetActive(false);
        var map = holder.AddComponent<BareMapScene>();

        // The two arrays are matched by position, so a hook added to one must be added at the same
        // place in the other. For example, the 0.3 is HeroAgentStepOffset and the 30 is
        // HeroAgentSlopeLimit.
        Assert.Equal(
            new object?[] { 0f, 0f, 0f, 0.3f, 30f, true, 0f, 0f, 0f, 0f, false, null, false, 0f, 1f },
            new object?[]
            {
                map.CameraZoomDistance, map.CameraYAngle, map.CameraXAngle, map.HeroAgentStepOffset, map.HeroAgentSlopeLimit, map.HeroLightEnabled,
                map.HeroLightRange, map.HeroLightIntensity, map.HeroLightY, map.EnemiesLightIntensity, map.IsActionsDisabledInScene,
                map.AutoGameMusicName, map.IsNonRepeatableLocation, map.MaxCameraFarClipDistance, map.ChractersScaleFactor,
            });
        Assert.False(map.PrimaryQuestCompleted(true));
        Assert.Equal(map.HeroAgentStepOffset, map.GetHeroAgentStepOffset());
        Assert.Equal(map.HeroAgentSlopeLimit, map.GetHeroAgentSlopeLimit());
        Assert.Equal(0.05f, map.GetHighRatioScaler("CanvasActiveTask"));
        Assert.Equal(0.05f, map.GetHighRatioScaler("CanvasTestController"));
        Assert.Equal(0.9f, map.GetHighRatioScaler("CanvasHeroInfo"));
        Assert.True(map.IsSceneMusicManaged);
    }

    [Fact]
    public void PausingTheGameTimeStopsTimeAndResumingGivesNormalTimeWhateverItWasBefore()
    {
        var holder = new GameObject("Map");
        holder.SetActive(false);
        var map = holder.AddComponent<BareMapScene>();
        // Starting at 15 tells the two possible results apart: a resume that restored the earlier
        // scale would give 15, while the expected one gives 1.
        Time.timeScale = 15f;

        map.SetGameTimePaused(true);
        Assert.Equal(0f, Time.timeScale);
        map.SetGameTimePaused(false);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TheHooksAreVirtualAndDeclaredInTheirSlotOrder()
    {
        // A property is represented by its getter, so properties and methods can be ordered by the
        // same kind of token. DeclaredOnly leaves out inherited members.
        var declared = typeof(GameScene).GetMembers(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Select(m => (Member: m, Method: m is PropertyInfo p ? p.GetMethod : m as MethodInfo))
            .Where(m => m.Method != null && SlotOrder.Contains(m.Member.Name))
            .ToList();

        Assert.All(declared, m => Assert.True(m.Method!.IsVirtual, m.Member.Name + " is not virtual"));
        // Metadata tokens rise in the order the methods are declared, so sorting by them recovers
        // the source order. Distinct reduces overloads to one name at its first position. Moving,
        // renaming or removing a hook in GameScene therefore fails here until SlotOrder agrees.
        Assert.Equal(SlotOrder, declared.OrderBy(m => m.Method!.MetadataToken).Select(m => m.Member.Name).Distinct());
        Assert.True(typeof(GameScene).GetProperty("SceneLocationId")!.GetMethod!.IsAbstract);
    }
}
