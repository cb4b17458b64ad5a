using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The map scene of one map: its constants come from its row of <see cref="MapScriptTable"/>, found by the class's
/// name, and each map's class adds that map's story to the hooks of <see cref="GameScene"/>. A map's class joins
/// the build with its story: a place whose class is missing is not offered for play.
/// </summary>
public abstract class MapScriptScene : GameScene
{
    private MapScriptSettings? settings;

    /// <summary>This map's row; a class the table does not list is a fault of the build, not of the player's data.</summary>
    public MapScriptSettings Settings => settings ??= MapScriptTable.ForClass(GetType().Name)
        ?? throw new InvalidOperationException("No map settings for " + GetType().Name);

    public override string SceneLocationId => Settings.LocationId;

    public override float HeroAgentStepOffset => Settings.StepOffset;

    public override float HeroAgentSlopeLimit => Settings.SlopeLimit;

    public override float CameraYAngle => Settings.CameraYAngle;

    public override float HeroLightRange => Settings.HeroLight.Range;

    public override float HeroLightIntensity => Settings.HeroLight.Intensity;

    public override float HeroLightY => Settings.HeroLight.Height;

    public override float EnemiesLightIntensity => Settings.EnemiesLightIntensity;

    public override bool IsActionsDisabledInScene => Settings.IsActionsDisabled;

    public override string? AutoGameMusicName => Settings.MusicAtStart;

    public override bool IsNonRepeatableLocation => Settings.IsNonRepeatable;

    public override float MaxCameraFarClipDistance => Settings.MaxFarClip;
}
