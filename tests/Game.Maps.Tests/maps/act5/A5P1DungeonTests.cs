using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps;

namespace KeldraSaga.Game.Tests.maps.act5;

public sealed class A5P1DungeonTests : IDisposable
{
    private readonly StoryMapBed bed = new();
    private readonly List<string> opened = [];
    /// <summary>
    /// Stays null until a scene loads with a hero in it. Assert.True fails on null, so a run in
    /// which the hero was never sampled does not pass.
    /// </summary>
    private bool? heroOnMeshAtCreation;

    public A5P1DungeonTests()
    {
        A5P1Map.Register();
        SceneManager.RegisterScene(Act5Return.LevelListScene, _ => new GameObject("LevelList"));
        // Runs when a scene has loaded and before the test steps any frames, so the sample tells
        // whether the mesh was already under the hero by then.
        SceneManager.sceneLoaded += (scene, _) =>
        {
            opened.Add(scene.name);
            if (GameScene.Instance is { heroController: { } hero })
                heroOnMeshAtCreation = OnMesh(hero.transform.position);
        };
        Act5Return.PendingMessage = null;
    }

    public void Dispose()
    {
        SceneManager.UnregisterScene(Act5Return.LevelListScene);
        Act5Return.PendingMessage = null;
        bed.Dispose();
    }

    private A5P1Scene Play(string questId)
    {
        // The bed is set to the crypt without a quest first, then the act 5 level is begun, and
        // the map opens last because it reads the level while it builds the rooms.
        bed.WithoutQuest(KDConsts.QuestLocations.A5P1);
        KDContext.BeginAct5Quest(QuestsHelper.GetAct5QuestById(questId)!);
        return Assert.IsType<A5P1Scene>(bed.Open());
    }

    /// <summary>
    /// The mesh is searched within 0.6 of the point, and the nearest place found must also lie
    /// closer than 0.6. A point with no mesh in reach fails at the first condition, before the hit
    /// is read.
    /// </summary>
    private static bool OnMesh(System.Numerics.Vector3 point) =>
        NavMesh.SamplePosition(point, out NavMeshHit hit, 0.6f, NavMesh.AllAreas) && System.Numerics.Vector3.Distance(hit.position, point) < 0.6f;

    [Theory]
    [InlineData("Q5_01T", 4)]
    [InlineData("Q5_06T", 5)]
    [InlineData("Q5_11T", 6)]
    public void TheLevelsRecordSizesTheCryptAndEveryoneStandsOnTheMeshBuiltBeforeThem(string questId, int rooms)
    {
        var map = Play(questId);

        Assert.True(map.IsDungeonReady);
        Assert.True(heroOnMeshAtCreation, "the mesh did not stand under the hero before the first frame");
        Assert.Equal(rooms, map.Dungeon!.rooms.Count);
        var regions = map.GetComponentsInChildren<Act5EnemiesContainer>(true);
        // One room has no enemy region, so a crypt of 4 rooms has 3 regions and one of 6 has 5.
        Assert.Equal(rooms - 1, regions.Length);
        var enemies = regions.SelectMany(r => r.Enemies).ToList();
        Assert.NotEmpty(enemies);
        Assert.All(enemies, e => Assert.True(OnMesh(e.transform.position), e.name + " is off the mesh at " + e.transform.position));
        Assert.True(OnMesh(map.heroController!.transform.position), "the hero is off the mesh");
        var level = QuestsHelper.GetAct5QuestById(questId)!;
        var boss = Assert.Single(enemies, e => e.Enemy!.EnemyGrade == KDConsts.EnemiesGrades.boss);
        Assert.Equal(level.BossType, boss.Enemy!.EnemyType);
        // The boss belongs to the last region in the hierarchy, which ties the order of the
        // regions to the order of the rooms.
        Assert.Contains(boss, regions[^1].Enemies);
        Assert.NotNull(map.minimap);
        Assert.True(map.minimap!.gameObject.activeInHierarchy);
        Assert.Equal("enemy_boss", boss.GetComponent<Keldra.Engine.Rendering.MinimapIcon>()!.iconName);
        Assert.Equal("hero", map.heroController!.GetComponent<Keldra.Engine.Rendering.MinimapIcon>()!.iconName);
        Assert.Empty(bed.Faults());
    }

    [Theory]
    [InlineData("Q5_01T")]
    [InlineData("Q5_07T")]
    [InlineData("Q5_11T")]
    public void ACryptHoldsAtMostOneLeaderWanderingGroupsAndAGuardedBossRoom(string questId)
    {
        // The loop opens a bed of its own for each seed, so the shared one is closed first to
        // leave the static context to them.
        bed.Dispose();
        var level = QuestsHelper.GetAct5QuestById(questId)!;
        int leaders = 0;
        for (int seed = 1; seed <= 4; seed++)
        {
            using var run = new StoryMapBed();
            A5P1Map.Register();
            run.WithoutQuest(KDConsts.QuestLocations.A5P1);
            // The seed is set after the bed is prepared and before the level begins, so that the
            // level's start and the building of the crypt both draw from it.
            KDGameContext.Seed(seed);
            KDContext.BeginAct5Quest(level);
            var map = Assert.IsType<A5P1Scene>(run.Open());

            var regions = map.GetComponentsInChildren<Act5EnemiesContainer>(true);
            // The boss's room is the single region with a non-empty boss region code. The other
            // regions are told apart from it by this alone.
            var bossRoom = Assert.Single(regions, r => r.BossRegionCode.Length > 0);
            Assert.Equal(GameScene.EnemiesObjectName, bossRoom.transform.parent!.name);
            Assert.Equal(EnemyRegionSpawner.EnemyBehaviors.StandBy, bossRoom.EnemyBehavior);
            var guard = bossRoom.Enemies.Where(e => e.Enemy!.EnemyGrade == KDConsts.EnemiesGrades.normal).ToList();
            Assert.InRange(guard.Count, 4, 6);
            Assert.Equal(level.BossType, Assert.Single(bossRoom.Enemies, e => e.Enemy!.EnemyGrade == KDConsts.EnemiesGrades.boss).Enemy!.EnemyType);
            Assert.DoesNotContain(bossRoom.Enemies, e => e.Enemy!.EnemyGrade == KDConsts.EnemiesGrades.leader);
            foreach (var room in regions.Where(r => r != bossRoom))
            {
                Assert.Equal(EnemyRegionSpawner.EnemyBehaviors.Wander, room.EnemyBehavior);
                Assert.InRange(room.Enemies.Count(e => e.Enemy!.EnemyGrade == KDConsts.EnemiesGrades.normal), 4, 7);
                Assert.DoesNotContain(room.Enemies, e => e.Enemy!.EnemyGrade == KDConsts.EnemiesGrades.boss);
            }
            int placed = regions.SelectMany(r => r.Enemies).Count(e => e.Enemy!.EnemyGrade == KDConsts.EnemiesGrades.leader);
            Assert.InRange(placed, 0, 1);
            // Each crypt adds 0 or 1, so over the four seeds the sum can reach 4. A level with 6
            // rooms has four between the start and the boss and must reach it; for smaller levels
            // the sum has no lower limit above 0.
            leaders += placed;
            Assert.Empty(run.Faults());
        }
        // The leader's roll cannot fail in the fourth room past the start, so a crypt with four rooms before the boss's always holds one.
        Assert.True(leaders >= (level.RoomsCount >= 6 ? 4 : 0), leaders + " leaders in four crypts");
    }

    [Fact]
    public void TheWallsBetweenTheCameraAndTheRoomsAreHiddenButStillStopTheHero()
    {
        var map = Play("Q5_06T");
        float yaw = map.camera!.originRotation.X * MathF.PI / 180f;
        // Turns the camera's yaw into a flat direction from the rooms back to the camera. A yaw of
        // 0 gives (0, -1) and a yaw of 90 degrees gives (-1, 0).
        var toCamera = -new System.Numerics.Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
        var walls = map.Dungeon!.root!.GetComponentsInChildren<Keldra.Engine.Rendering.MeshRenderer>(true)
            .Where(r => r.gameObject.name.StartsWith(A5P1NearWalls.WallPrefix, StringComparison.Ordinal)).ToList();

        // Compares the direction from the wall's parent to the wall with the direction to the
        // camera, ignoring height. The result is 1 for a wall straight towards the camera, 0 for
        // one at the side and -1 for one opposite.
        float Facing(Keldra.Engine.Rendering.MeshRenderer wall)
        {
            var outward = wall.transform.position - wall.transform.parent!.position;
            return System.Numerics.Vector2.Dot(System.Numerics.Vector2.Normalize(new System.Numerics.Vector2(outward.X, outward.Z)), toCamera);
        }

        // Above 0.9 means within about 26 degrees of the camera's direction. Walls from 0 to 0.9
        // fall in neither list, so the side walls are not judged.
        var near = walls.Where(w => Facing(w) > 0.9f).ToList();
        var far = walls.Where(w => Facing(w) < 0f).ToList();
        Assert.NotEmpty(near);
        Assert.NotEmpty(far);
        Assert.All(near, w => Assert.False(w.enabled, w.name + " still hides the room"));
        // Only the renderer is switched off. The object and its collider must remain, or the hero
        // could walk out through a wall that is not drawn.
        Assert.All(near, w => Assert.NotNull(w.GetComponent<Keldra.Engine.Physics.Collider>()));
        Assert.All(far, w => Assert.True(w.enabled, w.name + " is gone"));
    }

    [Fact]
    public void ACryptOpenedAgainOnTheWayOutHoldsNoEnemies()
    {
        bed.WithoutQuest(KDConsts.QuestLocations.A5P1);
        KDContext.BeginAct5Quest(QuestsHelper.GetAct5QuestById("Q5_06T")!);
        // Completes the level's first task before the map opens, so the crypt is built with the
        // final task active, as it is on the way out.
        KDContext.ActiveTaskCompleted();
        var map = Assert.IsType<A5P1Scene>(bed.Open());

        Assert.True(KDContext.ActiveTask!.Info!.IsFinal);
        Assert.Empty(map.GetComponentsInChildren<Act5EnemiesContainer>(true).SelectMany(r => r.Enemies));
        Assert.Empty(bed.Faults());
    }

    [Fact]
    public void OneRunsSeedGivesTheSameCryptAndAnotherSeedADifferentOne()
    {
        // Builds a crypt from one seed and returns its tiles as a single text, so two layouts can
        // be compared as strings. Each call has its own bed, which closes before the next call
        // starts.
        string Layout(int seed)
        {
            using var run = new StoryMapBed();
            A5P1Map.Register();
            run.WithoutQuest(KDConsts.QuestLocations.A5P1);
            KDGameContext.Seed(seed);
            KDContext.BeginAct5Quest(QuestsHelper.GetAct5QuestById("Q5_06T")!);
            var map = Assert.IsType<A5P1Scene>(run.Open());
            return string.Join(";", map.Dungeon!.tiles.Select(t => t.ToString()));
        }

        bed.Dispose();
        // The same seed is built twice to show that nothing left over from the first run changes
        // the second.
        Assert.Equal(Layout(3), Layout(3));
        Assert.NotEqual(Layout(3), Layout(4));
    }

    /// <summary>
    /// Counts of 4 and 6 have their own flow. The rows with 0 and 7 show that a count outside the
    /// known range falls back to the five-room flow and does not fail.
    /// </summary>
    [Theory]
    [InlineData(4, "4 rooms")]
    [InlineData(6, "6 rooms")]
    [InlineData(5, "5 rooms")]
    [InlineData(0, "5 rooms")]
    [InlineData(7, "5 rooms")]
    public void RoomCountsOtherThanFourAndSixTakeTheFiveRoomFlow(int roomsCount, string flow)
    {
        var map = Play("Q5_01T");
        Assert.Equal(flow, map.FlowFor(roomsCount)!.name);
    }

    [Theory]
    [InlineData(1, "Cold")]
    [InlineData(0, "Cold")]
    [InlineData(4, "Cold")]
    [InlineData(2, "Ember")]
    [InlineData(3, "Sickly")]
    public void VisualProfilesOtherThanTwoAndThreeTakeTheFirstLook(int visualProfile, string look)
    {
        // The level played here only supplies an open scene; the profile number is passed in
        // directly, so 0 and 4 can be tried without a level that has them.
        var map = Play("Q5_01T");
        Assert.Equal(look, map.ProfileFor(visualProfile)!.name);
    }

    [Fact]
    public void WithoutAnActFiveLevelTheMapGoesBackToTheLevelListWithAMessage()
    {
        bed.WithoutQuest(KDConsts.QuestLocations.A5P1);
        // Loads the scene by name without beginning a level, which is the case under test; Play
        // would have begun one.
        SceneManager.LoadScene(KDConsts.QuestLocations.A5P1);
        bed.Host.RunUntil(() => opened.Contains(Act5Return.LevelListScene), 5f);

        Assert.Contains(Act5Return.LevelListScene, opened);
        // The message need only begin with this text, so the scene may add details after it.
        Assert.StartsWith(A5P1Scene.NoLevelMessage, Act5Return.PendingMessage);
        Assert.Equal(Act5Return.ActSelectionScene, KDContext.ScenesStack[^1]);
    }

    [Fact]
    public void ClosingTheQuestWindowReturnsToTheLevelListOverTheActSelection()
    {
        var map = Play("Q5_01T");
        map.QuestCompletedPanel_WindowClosed(null);
        // Two frames give a wrongly requested scene change time to show. A null result must leave
        // the player in the crypt.
        bed.Host.Step(2);
        Assert.DoesNotContain(Act5Return.LevelListScene, opened);

        map.QuestCompletedPanel_WindowClosed(new KDConsts.TaskCompletedResult());
        bed.Host.RunUntil(() => opened.Contains(Act5Return.LevelListScene), 5f);

        Assert.Contains(Act5Return.LevelListScene, opened);
        // The stack must hold the act selection and nothing else, so going back from the level
        // list does not lead into the finished crypt.
        Assert.Equal([Act5Return.ActSelectionScene], KDContext.ScenesStack);
    }
}
