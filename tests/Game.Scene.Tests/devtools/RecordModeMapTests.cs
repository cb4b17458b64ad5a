/*
 * Runs record mode on a story map opened through the shared bed, with a scripted key set in place
 * of real input. One test installs the mode and holds Page Down across a map change; the other
 * never installs it and holds the same key. The constructor and Dispose bracket every test because
 * the quest index, input source, frame rate and quality settings are static and would otherwise
 * carry over into later tests.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.Rendering;
using KeldraSaga.Game.Tests.maps.story;
using KeldraSaga.Game.Tests.menus;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Game.Scenes;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>Record mode on a running map: the jump key and what the mode leaves alone when it is off.</summary>
public sealed class RecordModeMapTests : IDisposable
{
    private readonly StoryMapBed bed = new();
    private readonly ScriptedKeys keys = new();
    /// <summary>
    /// Field initialisers run before the constructor body and before a test installs the mode, so
    /// these are the values from outside the test.
    /// </summary>
    private readonly (int FrameRate, int Quality, int AntiAliasing) settings = (Application.targetFrameRate, QualitySettings.GetQualityLevel(), QualitySettings.antiAliasing);

    public RecordModeMapTests()
    {
        RecordMode.RecordQuestIdx = 0;
        VirtualInput.Source = keys;
    }

    public void Dispose()
    {
        RecordMode.Uninstall();
        RecordMode.RecordQuestIdx = 0;
        VirtualInput.Source = NullInputSource.Instance;
        Application.targetFrameRate = settings.FrameRate;
        // The level goes back before the anti-aliasing, so the saved anti-aliasing value is the
        // last one written.
        QualitySettings.SetQualityLevel(settings.Quality, true);
        QualitySettings.antiAliasing = settings.AntiAliasing;
        bed.Dispose();
    }

    [Fact]
    public void Page_Down_held_over_the_map_change_jumps_only_once()
    {
        RecordMode.Install();
        bed.WithMenuScenes().WithoutQuest(Loc.A1BASE);
        var first = bed.Open();
        Assert.NotNull(first.GetComponent<RecordMode>());
        Assert.Equal(RecordMode.RecordFrameRate, Application.targetFrameRate);

        keys.Keys.Add(KeyCode.PageDown);
        // The local is never reassigned; it equals null only through the engine's comparison,
        // which treats a destroyed object as null. The second condition then waits for the next
        // map's scene.
        Assert.True(bed.Host.RunUntil(() => first == null && GameScene.Instance != null, 30f), "the jump loaded no map");
        // The key is still held here, so a repeated jump would have a full second to push the
        // index to 2.
        bed.Host.StepSeconds(1f);

        Assert.Equal(1, RecordMode.RecordQuestIdx);
        Assert.Equal(("Q1_03P", 4), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));
        Assert.Single(Object.FindObjectsOfType<RecordMode>());
    }

    [Fact]
    public void Switched_off_the_map_has_no_record_mode_and_Page_Down_changes_nothing()
    {
        bed.WithoutQuest(Loc.A1BASE);
        var map = bed.Open();
        keys.Keys.Add(KeyCode.PageDown);
        bed.Host.StepSeconds(0.5f);

        Assert.Same(map, GameScene.Instance);
        Assert.Empty(Object.FindObjectsOfType<RecordMode>());
        Assert.Equal(0, RecordMode.RecordQuestIdx);
    }
}
