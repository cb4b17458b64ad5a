/*
 * Sweeps the registered content for gaps by loading a template for each table row or listed path
 * and collecting those that fail. The first test builds enemies and allies from the stat tables
 * and asks IsAnimatedFigure about each result. The second pairs each path with the component type
 * its template must carry. Both gather failures in a list and assert once at the end, so a single
 * run names all the gaps instead of stopping at the first. MapContent.Register has to run before
 * any load, which the constructor sees to.
 */
using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering.Figures;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Templates;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.scene.resources;

/// <summary>
/// The template half of the sweep over the character tables: every enemy and ally kind the tables build, read
/// from the records, finds its figure through the scene resources, and so does every template a map makes. The
/// sounds are swept beside it (<c>CharacterSoundsTests</c>).
/// </summary>
public sealed class TemplateSweepTests : IDisposable
{
    private readonly TestHost host = new();

    public TemplateSweepTests() => MapContent.Register();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A figure counts only if the template loaded, has the model child, and that child's animator
    /// has a controller assigned. A missing link anywhere in that chain gives false instead of
    /// throwing.
    /// </summary>
    private static bool IsAnimatedFigure(GameObject? template)
        => template != null && template.transform.Find(FigureBuilder.ModelName)?.GetComponent<Animator>() is { runtimeAnimatorController: not null };

    [Fact]
    public void EveryEnemyAndAllyKindOfTheTablesHasAnAnimatedFigure()
    {
        var missing = new List<string>();
        // Keys come from the enemy table itself, so a new row is swept without touching this test.
        // Grade and level are held at normal and 10, so the sweep varies type and variant only.
        foreach (var key in EnemyRowKey.All())
        {
            var enemy = new Enemy(key.Type, key.Variant, EnemiesGrades.normal, 10);
            if (!IsAnimatedFigure(LevelPrefabs.GetEnemyPrefab(enemy)))
                missing.Add("enemy " + key.Type + "/" + key.Variant);
        }
        // Ally types without a stat row are passed over, since the tables cannot build them.
        foreach (var type in Enum.GetValues<AllyTypes>().Where(t => AllyStatTable.GetRow(t) != null))
        {
            var ally = new Ally(type, 10);
            if (!IsAnimatedFigure(LevelPrefabs.GetAllyPrefab(ally)))
                missing.Add("ally " + type);
            // An ally has two templates, the fighting one and the NPC one, and each is reported
            // under its own label, so one can be missing without hiding the other.
            if (!IsAnimatedFigure(LevelPrefabs.GetAllyNpcPrefab(ally)))
                missing.Add("ally figure " + type);
        }

        Assert.Empty(missing);
    }

    /// <summary>
    /// The table mixes fixed paths with two generated groups, realtime lights and breakables, which
    /// are expanded from the template classes' own name lists and so grow along with them.
    /// </summary>
    [Fact]
    public void EveryTemplateTheMapMakesIsServed()
    {
        // The settings dialog is registered by its own call, which must come before the sweep
        // loads its path.
        SettingsDialogTemplate.Register();
        (string Path, Type Carries)[] made =
        [
            ("GameScene/CAMERA", typeof(SimpleRpgCamera)), ("GameScene/FloatTextCharacter", typeof(Keldra.Engine.UI.FloatingTextEmitter)),
            ("GameScene/FloatTextToast", typeof(Keldra.Engine.UI.FloatingTextEmitter)), ("GameScene/CONTROLS", typeof(Vantor.KeldraARPG1.Panels.GameActionsPanel)),
            ("GameScene/UI/CanvasOverlay", typeof(Keldra.Engine.UI.Canvas)), ("GameScene/UI/GameHeroInfoPanel", typeof(Vantor.KeldraARPG1.Panels.GameCharacterInfoPanel)),
            ("GameScene/UI/GameAllyInfoPanel", typeof(Vantor.KeldraARPG1.Panels.GameCharacterInfoPanel)),
            ("GameScene/UI/GameAllyQuestInfoPanel", typeof(Vantor.KeldraARPG1.Panels.GameAllyQuestInfoPanel)),
            ("GameScene/UI/GameEnemyInfoPanel", typeof(Vantor.KeldraARPG1.Panels.GameEnemyInfoPanel)),
            ("GameScene/UI/GameActiveTaskInfoPanel", typeof(Vantor.KeldraARPG1.Panels.GameActiveTaskInfoPanel)),
            ("GameScene/UI/GameLocationPanel", typeof(Vantor.KeldraARPG1.Panels.GameLocationPanel)),
            ("GameScene/UI/Canvas_LevelUp", typeof(Vantor.KeldraARPG1.Panels.GameLevelUpPanel)),
            ("GameScene/UI/AutoReturnToBasePanel", typeof(Vantor.KeldraARPG1.Panels.AutoReturnToBasePanel)),
            ("GameScene/UI/GameSaveNotificationPanel", typeof(Vantor.KeldraARPG1.Panels.GameSaveNotificationPanel)),
            ("GameScene/UI/VideoRewardPanel", typeof(Vantor.KeldraARPG1.Panels.VideoRewardPanel)),
            ("GameScene/UI/FacebookRewardPanel", typeof(Vantor.KeldraARPG1.Panels.FacebookRewardPanel)),
            ("GameScene/UI/Canvas_GameOver", typeof(Vantor.KeldraARPG1.Controls.GameOverPanel)),
            ("GameScene/UI/Canvas_QuestCompleted", typeof(Vantor.KeldraARPG1.Controls.GameQuestCompleted)),
            ("GameScene/UI/Canvas_Merchant", typeof(Vantor.KeldraARPG1.Controls.GameMerchantWindow)),
            ("GameScene/UI/Canvas_Respec", typeof(Vantor.KeldraARPG1.Controls.GameRespecWindow)),
            ("GameScene/UI/GameInventoryWindow", typeof(Vantor.KeldraARPG1.Controls.GameInventoryWindow)),
            ("GameScene/UI/GameMercenaryWindow", typeof(Vantor.KeldraARPG1.Controls.GameMercenaryWindow)),
            ("GameScene/UI/GamePauseWindow", typeof(Vantor.KeldraARPG1.Controls.GamePauseWindow)),
            ("GameScene/UI/SettingsDialog", typeof(Vantor.KeldraARPG1.Controls.SettingsDialog)),
            ("GameScene/Placeholders/Enemy", typeof(Transform)), ("GameScene/Placeholders/Ally", typeof(CharPlaceholder)),
            ("GameScene/Placeholders/EvokedAlly", typeof(CharPlaceholder)), ("GameScene/Characters/HeroLight", typeof(Keldra.Engine.Rendering.Light)),
            ("GameScene/FocusOnObject", typeof(GameFocusOnObject)), ("Particles/LevelUpEffect", typeof(Keldra.Engine.Rendering.ParticleSystem)),
            ("Bloom/BloomDefault", typeof(Keldra.Engine.Rendering.BloomEffect)),
            .. SceneTemplates.RealtimeLights.Select(l => ("GameScene/Lights/" + l, typeof(Keldra.Engine.Rendering.Light))),
            .. EnemyTemplates.BreakableNames.Select(b => (EnemyTemplates.BreakablesFolder + b, typeof(BreakableObject))),
        ];
        // Capture starts before the first load, so errors logged while templates are being built
        // are caught as well.
        using var log = new LogCapture();

        // A path fails if nothing loads or if no component of the expected type is found. The
        // search covers children and inactive objects, and a derived type satisfies its base.
        // ToList runs the loads here, before the log is read.
        var unserved = made.Where(m => LevelPrefabs.Load(m.Path) is not { } template
            || !template.GetComponentsInChildren<Component>(true).Any(m.Carries.IsInstanceOfType)).Select(m => m.Path).ToList();

        Assert.Empty(unserved);
        // A template can load with the right component and still log an error while being built,
        // so the log is checked separately.
        Assert.Empty(log.Of(LogType.Error));
    }
}
