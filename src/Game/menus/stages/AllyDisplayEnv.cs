using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// A hireable ally on a menu's stage, turned to face the stage's camera as the heroes and enemies on theirs: its
/// figure is made anew for every ally shown and belongs to the stage.
/// </summary>
public class AllyDisplayEnv : Behaviour
{
    public const float SCALE_FACTOR = 0.9f;

    /// <summary>A figure stands facing +Z; the stage's camera looks at it from there.</summary>
    public static readonly Quaternion FacingCamera = QuaternionEx.Euler(0f, 180f, 0f);

    public GameObject? allyContainer;
    public GameObject? AllyVisual;
    public Transform? phoneHolder;
    public Transform? tabletHolder;
    public Transform? bgImage;

    protected override void Start()
    {
        base.Start();
        StagePlacement.PlaceContainer(allyContainer, phoneHolder, tabletHolder);
        StagePlacement.StretchBackground(bgImage, new Vector3(2.4f, 1.2f, 1.2f), StagePlacement.HighRatioScale(false));
    }

    /// <summary>Shows the ally, or with none hides the container; an ally without a figure leaves the stage empty.</summary>
    public void SetAlly(Ally? ally)
    {
        if (allyContainer != null)
            allyContainer.SetActive(ally != null);
        if (AllyVisual != null)
            Object.Destroy(AllyVisual);
        AllyVisual = null;
        if (ally == null || allyContainer == null)
            return;
        var template = LevelPrefabs.GetAllyNpcPrefab(ally);
        if (template == null)
        {
            LogHelper.LogDebugError("CANNOT CREATE ALLY NPC PREFAB FOR: " + ally.AllyType);
            return;
        }
        var visual = Object.Instantiate(template, allyContainer.transform);
        visual.transform.localPosition = Vector3.Zero;
        visual.transform.localRotation = FacingCamera;
        visual.transform.localScale *= SCALE_FACTOR;
        StageFraming.KeepOnDisc(visual.transform);
        foreach (var light in visual.GetComponentsInChildren<Light>(true))
            light.enabled = false;
        visual.AddComponent<StageTurntable>();
        AllyVisual = visual;
        StagePlacement.PutOnMenuLayer(gameObject);
    }
}
