/*
 * Replaces a map's overridable settings and callbacks with static fields, so a test can choose the
 * values before the scene creates its instance and read the recordings afterwards. The property
 * overrides read the fields on every access, so a change made while the map runs is seen at the
 * next read. Since the statics outlive the scene, MapTestBed calls Reset both when it is built and
 * when it is disposed.
 */
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.scene;

/// <summary>A map scene whose hooks a test sets; <see cref="Reset"/> puts back the defaults of a map that sets nothing.</summary>
internal sealed class ProbeMapScene : GameScene
{
    public static string LocationId = "A1O1";
    public static float ZoomDistance;
    public static float XAngle;
    public static float YAngle;
    public static float FarClipCap;
    public static float EnemiesLight;
    public static float ScaleFactor = 1f;
    public static bool ActionsDisabled;
    public static bool HeroLight = true;
    public static string? Music;

    /// <summary>Runs at the very start of the first-frame step.</summary>
    public static Action? OnFirstFrame;

    public static readonly List<GameFocusOnObject> Focused = [];

    public static int PauseClicks;

    /// <summary>The characters whose service window the map was asked to open, in order.</summary>
    public static readonly List<Keldra.Engine.Core.Component> ServicesAsked = [];

    /// <summary>The prisoners counted, and whether the count starts a dialogue.</summary>
    public static readonly List<Vantor.KeldraARPG1.Controllers.NpcRescuableController> Rescued = [];
    public static bool RescueStartsDialogue;

    /// <summary>While set, the hero's touch of a pickable is only recorded in <see cref="PickablesTouched"/>; the item stays.</summary>
    public static bool KeepsTouchedPickables;
    public static readonly List<PickableObject> PickablesTouched = [];

    /// <summary>
    /// A new static field needs a line here too, or its value leaks into the next test. The
    /// defaults repeat the field initializers, so the two must be changed together. The lists are
    /// readonly and are emptied in place, so a reference a test kept to one loses its entries as
    /// well.
    /// </summary>
    public static void Reset()
    {
        LocationId = "A1O1";
        ZoomDistance = XAngle = YAngle = FarClipCap = EnemiesLight = 0f;
        ScaleFactor = 1f;
        ActionsDisabled = false;
        HeroLight = true;
        Music = null;
        OnFirstFrame = null;
        Focused.Clear();
        PauseClicks = 0;
        ServicesAsked.Clear();
        Rescued.Clear();
        RescueStartsDialogue = false;
        KeepsTouchedPickables = false;
        PickablesTouched.Clear();
    }

    public override string SceneLocationId => LocationId;

    public override float CameraZoomDistance => ZoomDistance;

    public override float CameraXAngle => XAngle;

    public override float CameraYAngle => YAngle;

    public override float MaxCameraFarClipDistance => FarClipCap;

    public override float EnemiesLightIntensity => EnemiesLight;

    public override float ChractersScaleFactor => ScaleFactor;

    public override bool IsActionsDisabledInScene => ActionsDisabled;

    public override bool HeroLightEnabled => HeroLight;

    public override string? AutoGameMusicName => Music;

    public override void GameFocusOnObject_OnActivated(GameFocusOnObject focusObj) => Focused.Add(focusObj);

    /// <summary>
    /// Only records the character and does not call the base, so the base class's handling of the
    /// touch does not run. Merchants and recruiters share one list, which keeps the order across
    /// both kinds.
    /// </summary>
    public override void MerchantActivated(Vantor.KeldraARPG1.Controllers.NpcMerchantController npc) => ServicesAsked.Add(npc);

    public override void AlliesNpcActivated(Vantor.KeldraARPG1.Controllers.NpcAlliesController npc) => ServicesAsked.Add(npc);

    public override bool RescuableNpcRescued(Vantor.KeldraARPG1.Controllers.NpcRescuableController npc,
        Vantor.KeldraARPG1.Game.Controllers.Player.HeroController heroController)
    {
        // A repeated call for the same prisoner adds a second entry, unlike the pickables below.
        Rescued.Add(npc);
        return RescueStartsDialogue;
    }

    public override void PickablePicked(PickableObject pickable, Vantor.KeldraARPG1.Game.Controllers.Player.HeroController heroController)
    {
        if (!KeepsTouchedPickables)
        {
            base.PickablePicked(pickable, heroController);
            return;
        }
        // Each item is listed once however often it is touched: three touches of one item leave
        // one entry.
        if (!PickablesTouched.Contains(pickable))
            PickablesTouched.Add(pickable);
    }

    public override void ActionsPanel_PauseClicked() => PauseClicks++;

    protected override void InitFirstFrame()
    {
        // The hook runs before the base's own first-frame work, so it can still change what that
        // work reads; if it throws, the base step is not reached.
        OnFirstFrame?.Invoke();
        base.InitFirstFrame();
    }
}
