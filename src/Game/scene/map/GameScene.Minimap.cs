using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>The map's minimap and the icons on it.</summary>
public abstract partial class GameScene
{
    public const float MinimapHeight = 20f;
    public const string HeroIcon = "hero";
    public const string MerchantIcon = "merchant";
    public const string RespecIcon = "respec";
    public const string HireAlliesIcon = "hire_allies";

    /// <summary>
    /// The minimap's layer is left out of every other camera of the map; the first active minimap is raised,
    /// made, switched on, centred on the hero and turned with the main camera's orbit, and drawn in the corner the
    /// controls keep for it (which takes the pointer and scales with them). A failure hides it.
    /// </summary>
    protected void InitMiniMap()
    {
        try
        {
            int hidden = ~(1 << (KDContext.Layers.DMMap & 31));
            foreach (var view in GetComponentsInChildren<Camera>(true))
                view.cullingMask &= hidden;
            minimap = FoundActive<MinimapRenderer>();
            if (minimap == null)
                return;
            var position = minimap.transform.position;
            minimap.transform.position = new System.Numerics.Vector3(position.X, MinimapHeight, position.Z);
            minimap.Initialize();
            minimap.gameObject.SetActive(true);
            minimap.minimapCamera?.gameObject.SetActive(true);
            var heroObject = heroController != null ? heroController.gameObject : null;
            foreach (var config in minimap.displayConfigs)
                config.focusObject = heroObject;
            minimap.mapYaw = camera != null ? camera.originRotation.X : 0f;
            if (actionsPanel?.minimapArea is { } area)
            {
                area.gameObject.SetActive(true);
                minimap.screenRect = actionsPanel.MinimapScreenRect;
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
            if (minimap != null)
                minimap.gameObject.SetActive(false);
            if (actionsPanel?.minimapArea is { } area)
                area.gameObject.SetActive(false);
        }
    }

    /// <summary>Merchants, trainers and recruiters, then the quests and exits, then the ally and the hero, who turn with themselves and the map.</summary>
    protected void InitMiniMapIcons()
    {
        if (minimap == null)
            return;
        try
        {
            foreach (var merchant in GetComponentsInChildren<NpcMerchantController>(false))
                MapIcons.CreateMinimapIcon(merchant.gameObject, MerchantIcon, false, false);
            foreach (var trainer in GetComponentsInChildren<NpcRespecController>(false))
                MapIcons.CreateMinimapIcon(trainer.gameObject, RespecIcon, false, false);
            foreach (var recruiter in GetComponentsInChildren<NpcAlliesController>(false))
                MapIcons.CreateMinimapIcon(recruiter.gameObject, HireAlliesIcon, false, false);
            InitTasksIcons();
            if (allyController != null && allyController.isActiveAndEnabled)
                MapIcons.CreateMinimapIcon(allyController.gameObject, AllyIcon, true, true);
            if (heroController != null)
                MapIcons.CreateMinimapIcon(heroController.gameObject, HeroIcon, true, true);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }
}
