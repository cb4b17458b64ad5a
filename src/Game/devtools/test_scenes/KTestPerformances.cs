using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.DevTools.TestScenes;

/// <summary>
/// A map for trying the glow outline on enemies: it plays as any map and, half a second in, gathers its enemy
/// controllers; the glow helpers put a glow on a character's figure, tell whether one is there and take it off.
/// </summary>
public sealed class KTestPerformances : GameScene
{
    public const string LocationId = "XXX";
    public const float GlowIntensity = 0.4f;
    public const float GlowOpacity = 0.5f;

    public GlowOutline? currentGlow;

    /// <summary>The enemies found under the map half a second after its first frame.</summary>
    public EnemyController[] Enemies { get; private set; } = [];

    public override string SceneLocationId => LocationId;

    /// <summary>Not a place of the world: its characters have the levels of the first area.</summary>
    protected override string LevelPlaceId => KDConsts.QuestLocations.A1O1;

    protected override void Start()
    {
        base.Start();
        StartCoroutine(DelayStart());
    }

    private IEnumerator DelayStart()
    {
        yield return new WaitForSeconds(0.5f);
        Enemies = GetComponentsInChildren<EnemyController>(true);
    }

    public void HighlightCurrentTarget(GameObject? newTarget)
    {
    }

    /// <summary>A glow of the colour on the object (on an enemy, on its figure); none when it has one already.</summary>
    public static GlowOutline? ApplyGlow(GameObject? visual, Color color)
    {
        try
        {
            if (visual == null || HasGlow(visual))
                return null;
            if (visual.GetComponent<EnemyController>() is { Visual: { } figure })
                visual = figure;
            var glow = visual.AddComponent<GlowOutline>();
            glow.label = "";
            glow.useNormals = false;
            glow.mode = GlowMode.AlwaysOn;
            glow.color = color;
            glow.intensity = GlowIntensity;
            glow.opacity = GlowOpacity;
            glow.Refresh();
            return glow;
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("Error applying glow: " + ex.Message);
            return null;
        }
    }

    public static bool HasGlow(GameObject? visual) => visual != null && visual.GetComponent<GlowOutline>() != null;

    public static void DestroyGlow(GlowOutline? glow)
    {
        try
        {
            if (glow == null)
                return;
            glow.isLightOn = false;
            Destroy(glow);
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("Error destroying glow: " + ex.Message);
        }
    }

    public static void DestroyGlow(GameObject? visual)
    {
        try
        {
            if (visual == null)
                return;
            foreach (var glow in visual.GetComponents<GlowOutline>())
                DestroyGlow(glow);
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("Error destroying glow: " + ex.Message);
        }
    }
}
