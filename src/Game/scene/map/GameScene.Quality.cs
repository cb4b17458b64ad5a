using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>The quality-dependent look of the map: the hero's light or the static global light, fog, camera distance, far clip and bloom.</summary>
public abstract partial class GameScene
{
    public const float FarClipLow = 70f;
    public const float FarClipMedium = 90f;
    public const float FarClipHigh = 105f;

    /// <summary>The camera distance of a distance setting: near 8.5, far 11.5, anything else (normal) 9.3.</summary>
    public static float CameraDistanceOf(int cameraDistanceSetting) => cameraDistanceSetting switch
    {
        KDConsts.CameraDistanceSettings.Near => KDConsts.Camera.ZoomDistanceNear,
        KDConsts.CameraDistanceSettings.Far => KDConsts.Camera.ZoomDistanceFar,
        _ => KDConsts.Camera.ZoomDistanceDefault,
    };

    /// <summary>The far clip of a quality level: 70 at low, 90 at medium, 105 above.</summary>
    public static float FarClipOf(int qualityLevel) => qualityLevel switch
    {
        KDConsts.QualitySettings.Low => FarClipLow,
        KDConsts.QualitySettings.Medium => FarClipMedium,
        _ => FarClipHigh,
    };

    /// <summary>
    /// With real-time lights (high quality) the hero carries a light; without them the static global light stands
    /// in. Fog shows only at high quality and only on maps made with it. The camera takes the map's distance or
    /// the setting's, and a far clip by quality, capped by the map. Bloom follows the quality on every camera.
    /// </summary>
    protected void ApplyQualitySettings()
    {
        try
        {
            bool realtime = KDContext.IsRealTimeLightsEnabled();
            heroController?.InitHeroLight(realtime && HeroLightEnabled, HeroLightRange, HeroLightIntensity, HeroLightY);
            if (staticGlobalLight != null)
                staticGlobalLight.gameObject.SetActive(HeroLightEnabled && !realtime);
            RenderSettings.fog = KDContext.IsFogEnabled() && sceneHasFog;
            MobileBloomTarget.RefreshAll();
            if (camera == null)
                return;
            camera.distance = CameraZoomDistance != 0f ? CameraZoomDistance : CameraDistanceOf(KDContext.Settings.CameraDistance);
            var view = camera.GetComponentInChildren<Camera>(true);
            if (view == null)
                return;
            float farClip = FarClipOf(KDContext.Settings.QualityLevel);
            if (MaxCameraFarClipDistance > 0f && farClip > MaxCameraFarClipDistance)
                farClip = MaxCameraFarClipDistance;
            view.farClipPlane = farClip;
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public void PauseFog() => RenderSettings.fog = false;

    public void ResumeFog() => RenderSettings.fog = KDContext.IsFogEnabled() && sceneHasFog;
}
