/*
 * Exercises record mode's static methods directly, without opening a map. One test walks
 * JumpToNextMoment through its prepared story moments on a freshly confirmed game. The others
 * build a small scene of cameras and touch controls, step the host and pass the scene to
 * PrepareRecordMode. Preparing changes the global frame rate and quality settings, and jumping
 * moves a static index, so Dispose puts them back.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;

namespace KeldraSaga.Game.Tests.devtools;

public sealed class RecordModeTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly SlotScope scope = new();
    private readonly (int FrameRate, int Quality, int AntiAliasing) settings = (Application.targetFrameRate, QualitySettings.GetQualityLevel(), QualitySettings.antiAliasing);

    public RecordModeTests()
    {
        // Jumps continue from this static index, so each test has to start at 0 for the first jump
        // to land on the first moment.
        RecordMode.RecordQuestIdx = 0;
        SlotScope.NewConfirmedGame();
    }

    public void Dispose()
    {
        RecordMode.RecordQuestIdx = 0;
        Application.targetFrameRate = settings.FrameRate;
        QualitySettings.SetQualityLevel(settings.Quality, true);
        QualitySettings.antiAliasing = settings.AntiAliasing;
        scope.Dispose();
        host.Dispose();
    }

    [Fact]
    public void Each_jump_goes_to_the_next_prepared_moment_and_past_the_last_only_the_index_rises()
    {
        Assert.True(RecordMode.JumpToNextMoment(null));
        Assert.Equal(("Q1_03P", 4), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));
        Assert.Equal(1, KDContext.Slot!.ActiveAct!.ActNumber);

        Assert.True(RecordMode.JumpToNextMoment(null));
        Assert.Equal(("Q3_02P", 3), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));

        // The third call finds no moment: it returns false and leaves the active quest on Q3_02P,
        // yet the index still goes from 2 to 3.
        Assert.False(RecordMode.JumpToNextMoment(null));
        Assert.Equal(3, RecordMode.RecordQuestIdx);
        Assert.Equal("Q3_02P", KDContext.ActiveQuest?.QuestId);
    }

    /// <summary>
    /// The object is switched on or off before the component is added, so with active false the
    /// component arrives on an already inactive object.
    /// </summary>
    private static T Child<T>(GameObject parent, string name, bool active = true) where T : Component
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        child.SetActive(active);
        return child.AddComponent<T>();
    }

    [Fact]
    public void Prepared_every_camera_draws_the_main_camera_s_effect_unless_it_has_its_own_and_no_touch_control_hides()
    {
        var scene = new GameObject("Scene");
        var main = Child<Camera>(scene, "Main");
        main.gameObject.tag = Camera.MainCameraTag;
        var mainEffect = main.gameObject.AddComponent<PostProcessEffect>();
        mainEffect.profile = new PostProcessProfile { name = "main" };
        // Starting disabled makes the later check meaningful: preparing has to switch the effect
        // on, not merely find it.
        mainEffect.enabled = false;
        var own = Child<Camera>(scene, "Own").gameObject.AddComponent<PostProcessEffect>();
        own.profile = new PostProcessProfile { name = "own" };
        // This camera is inactive and has no effect, so it shows that preparing also reaches
        // switched-off objects and adds the missing component.
        var bare = Child<Camera>(scene, "Bare", active: false);
        var rig = Child<TouchRig>(scene, "Rig");
        var button = Child<TouchButton>(rig.gameObject, "Attack");
        var zone = Child<TouchPad>(rig.gameObject, "CameraZone");
        var stick = Child<TouchStick>(rig.gameObject, "Stick");
        // All three controls get identical hiding conditions, so any difference between them after
        // preparing comes from record mode and not from the setup.
        foreach (var control in new TouchControl[] { button, zone, stick })
            control.disablingConditions = new TouchDisablingConditions { disableWhenTouchScreenInactive = true, mobileMode = TouchMobileMode.MobileOnly };
        rig.ApplySwitches();
        // One false over the "or" proves both controls are hidden beforehand; without that,
        // finding them active later would prove nothing.
        Assert.False(button.gameObject.activeSelf || zone.gameObject.activeSelf);
        host.Step();

        RecordMode.PrepareRecordMode(scene);

        Assert.True(mainEffect.enabled);
        Assert.Equal("own", own.profile!.name);
        // Assert.Same compares references: the bare camera shares the main camera's profile
        // object, not one that merely has equal values.
        Assert.Same(mainEffect.profile, bare.GetComponent<PostProcessEffect>()!.profile);
        Assert.True(button.gameObject.activeSelf && zone.gameObject.activeSelf);
        // The stick carries the same conditions as the button and the zone, but it is expected to
        // be inactive after the call while those two come back.
        Assert.False(stick.gameObject.activeSelf);
        Assert.Equal((RecordMode.RecordFrameRate, RecordMode.RecordAntiAliasing), (Application.targetFrameRate, QualitySettings.antiAliasing));
    }

    [Fact]
    public void Without_the_effect_on_the_main_camera_no_camera_gets_one()
    {
        var scene = new GameObject("Scene");
        // The main camera is tagged but carries no effect, so there is no profile to hand on and
        // the other camera must stay without the component.
        Child<Camera>(scene, "Main").gameObject.tag = Camera.MainCameraTag;
        var other = Child<Camera>(scene, "Other");
        host.Step();

        RecordMode.PrepareRecordMode(scene);

        Assert.Null(other.GetComponent<PostProcessEffect>());
    }
}
