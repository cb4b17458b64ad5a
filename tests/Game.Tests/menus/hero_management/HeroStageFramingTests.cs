/*
 * Measures, in screen pixels, how far a held weapon reaches while the stage's turntable sways the
 * hero. The test equips the hero, runs the host in small steps through one full sway and projects
 * each vertex of the weapon through the stage camera. The widest reach to either side is then
 * compared with the screen's left edge and the start of the panels.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Scenes;
using Vantor.KeldraARPG1.Templates;
using R = Vantor.KeldraARPG1.Common.KDConsts.EquipRarities;
using T = Vantor.KeldraARPG1.Common.KDConsts.EquipCardTypes;

namespace KeldraSaga.Game.Tests.menus.hero_management;

/// <summary>The hero beside the management panels keeps what he holds on screen, left of the panels, however he sways and breathes.</summary>
public sealed class HeroStageFramingTests : IDisposable
{
    /// <summary>
    /// A fraction of the width, about 0.365, so the limit follows the camera's real pixel width:
    /// 700 px on a screen 1920 px wide.
    /// </summary>
    private const float PanelsLeft = 700f / 1920f;
    private readonly MenuTestBed bed = new();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData(false, T.Sword12, T.Shield06)]
    [InlineData(true, T.Sword12, T.Shield06)]
    [InlineData(false, T.SwordTH08, null)]
    [InlineData(true, T.Axe05, null)]
    [InlineData(false, T.Bow10, null)]
    public void TheHeldWeaponStaysBetweenTheScreensLeftEdgeAndThePanelsThroughAWholeSway(bool female, T weapon, T? offHand)
    {
        var env = HeroManagementSceneBuilder.HeroStage();
        bed.Host.Step();
        var hero = KDContext.CreateNewHero();
        KDContext.InitNewHeroClass(hero, false, false, true);
        hero.SetFemale(female);
        // OfType drops the null of a case without an off-hand item, so only real cards are built.
        foreach (var card in new[] { weapon, offHand }.OfType<T>().Select(type => new GameCardEquipment(type, R.C_Rare)))
            hero.EquipmentSlots.Set(LevelHelper.GetEquipmentSlot(card), card);
        env.SetHero(hero, false);
        var camera = env.GetComponentsInChildren<Camera>().Single(c => c.name == DisplayStageTemplates.StageCameraName);
        // Just the first weapon is measured; an off-hand shield is worn but its vertices are not
        // followed.
        var held = env.ActiveController!.weapon1!.GetComponentsInChildren<MeshRenderer>();
        // With no renderers, left and right would keep their starting extremes and both final
        // checks would pass.
        Assert.NotEmpty(held);

        float left = float.MaxValue, right = float.MinValue;
        var turntable = env.ActiveController.GetComponent<StageTurntable>()!;
        // A full sway takes 2π / swaySpeed seconds: a speed of 0.5 would give about 12.57 s, or
        // 126 steps of 0.1 s. The speed must be above zero for the loop to end.
        float period = 2f * MathF.PI / turntable.swaySpeed;
        for (float t = 0f; t < period; t += 0.1f)
        {
            bed.Host.StepSeconds(0.1f);
            foreach (var renderer in held)
            {
                // The matrix is read anew after each step, because the sway moves the weapon
                // between steps.
                var toWorld = renderer.transform.localToWorldMatrix;
                foreach (var vertex in renderer.mesh!.vertices)
                {
                    var seen = camera.WorldToScreenPoint(Vector3.Transform(vertex, toWorld));
                    left = MathF.Min(left, seen.X);
                    right = MathF.Max(right, seen.X);
                    Assert.InRange(seen.Y, 0f, camera.pixelHeight);
                }
            }
        }
        // Sideways reach is judged after the sway, so the message gives the furthest point and not
        // the first one outside.
        Assert.True(left >= 0f, $"{weapon} reaches {left} px past the screen's left edge");
        Assert.True(right <= camera.pixelWidth * PanelsLeft, $"{weapon} reaches {right} px, under the panels at {camera.pixelWidth * PanelsLeft}");
    }
}
