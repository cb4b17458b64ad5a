namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The constants a map script gives the map scene: the hero's step and slope, the camera's starting yaw, the hero
/// light, the enemies' light, whether the hero can only walk, the music at start, whether the map is cleared only
/// once and the cap of the far clip plane. A 0 (or none) keeps the map scene's own value.
/// </summary>
public sealed record MapScriptSettings(
    string ClassName,
    string LocationId,
    float StepOffset,
    float SlopeLimit,
    float CameraYAngle,
    HeroLightSettings HeroLight,
    float EnemiesLightIntensity,
    bool IsActionsDisabled,
    string? MusicAtStart,
    bool IsNonRepeatable,
    float MaxFarClip);
