using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Scenes;
using Vantor.KeldraARPG1.Templates;

namespace KeldraSaga.Game.Tests.menus.stages;

public sealed class StageFramingTests : IDisposable
{
    private readonly MenuTestBed bed = new();

    public void Dispose() => bed.Dispose();

    private static IEnumerable<Vector3> Corners(Bounds box)
    {
        for (int i = 0; i < 8; i++)
            yield return new Vector3((i & 1) == 0 ? box.min.X : box.max.X, (i & 2) == 0 ? box.min.Y : box.max.Y,
                (i & 4) == 0 ? box.min.Z : box.max.Z);
    }

    [Theory]
    [InlineData(KDConsts.EnemiesTypes.cyclop_leader, KDConsts.EnemiesVariants.leader, KDConsts.EnemiesGrades.boss)]
    [InlineData(KDConsts.EnemiesTypes.troll_giant, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.boss)]
    [InlineData(KDConsts.EnemiesTypes.ratkin, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.normal)]
    [InlineData(KDConsts.EnemiesTypes.spider, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.normal)]
    public void AnyKindStandsOnTheDiscAtAHerosHeightInsideTheStageCamerasView(KDConsts.EnemiesTypes type,
        KDConsts.EnemiesVariants variant, KDConsts.EnemiesGrades grade)
    {
        var env = DisplayStageTemplates.BuildEnemyStage(Act5SelectionSceneBuilder.Stage);
        bed.Host.Step();

        env.SetEnemy(new Enemy(type, variant, grade, 30), true);
        var container = env.enemyContainer!.transform;
        Assert.True(StageFraming.TryBounds(container, out var box));

        Assert.Equal(container.position.Y, box.min.Y, 2);
        Assert.True(box.size.Y <= StageFraming.Height + 1e-3f, $"{type} is {box.size.Y} tall");
        Assert.True(box.size.Y >= StageFraming.Height - 1e-3f || MathF.Max(box.size.X, box.size.Z) >= StageFraming.MaxWidth - 1e-3f,
            $"{type} is {box.size} and neither as tall nor as wide as the stage allows");
        Assert.True(Vector2.Distance(new(box.center.X, box.center.Z), new(container.position.X, container.position.Z)) < 0.05f);
        var camera = env.GetComponentsInChildren<Camera>().Single(c => c.name == DisplayStageTemplates.StageCameraName);
        Assert.All(Corners(box), corner =>
        {
            var seen = camera.WorldToScreenPoint(corner);
            Assert.InRange(seen.X, 0f, camera.pixelWidth);
            Assert.InRange(seen.Y, 0f, camera.pixelHeight);
            Assert.True(seen.Z > camera.nearClipPlane);
        });
    }

    [Theory]
    [InlineData(KDConsts.AllyTypes.barbarian1)]
    [InlineData(KDConsts.AllyTypes.wizard1)]
    [InlineData(KDConsts.AllyTypes.paladin1)]
    [InlineData(KDConsts.AllyTypes.thief1)]
    [InlineData(KDConsts.AllyTypes.shaman1)]
    [InlineData(KDConsts.AllyTypes.dwarf1)]
    public void AHireableAllyAndItsWeaponStayWithinReachOfTheDiscAndLeftOfTheStatsPanel(KDConsts.AllyTypes kind)
    {
        var env = DisplayStageTemplates.BuildAllyStage(AllySelectionSceneBuilder.Stage);
        bed.Host.Step();

        env.SetAlly(new Ally(kind, 5));
        for (int i = 0; i < 30; i++)
            bed.Host.Step();
        var floor = env.allyContainer!.transform.position;
        Assert.True(StageFraming.TryBounds(env.AllyVisual!.transform, out var box, skipFlat: true));

        const float slack = 0.12f;
        Assert.Equal(floor.Y, box.min.Y, 1);
        Assert.True(box.size.Y <= StageFraming.MaxStandingHeight + slack, $"{kind} stands {box.size.Y} tall");
        Assert.All(Corners(box), corner =>
            Assert.True(Vector2.Distance(new(corner.X, corner.Z), new(floor.X, floor.Z)) <= StageFraming.MaxReach + slack,
                $"{kind} reaches {corner} from its middle {floor}"));
        var camera = env.GetComponentsInChildren<Camera>().Single(c => c.name == DisplayStageTemplates.StageCameraName);
        float panelLeft = camera.pixelWidth * 1060f / 1920f;
        float swing = env.AllyVisual.GetComponent<StageTurntable>()!.swayDegrees * MathF.PI / 180f;
        foreach (var turn in new[] { -swing, 0f, swing })
        {
            var sway = Matrix4x4.CreateTranslation(-floor) * Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(floor);
            Assert.All(Corners(box), corner =>
            {
                var seen = camera.WorldToScreenPoint(Vector3.Transform(corner, sway));
                Assert.InRange(seen.X, 0f, panelLeft);
                Assert.InRange(seen.Y, 0f, camera.pixelHeight);
            });
        }
    }
}
