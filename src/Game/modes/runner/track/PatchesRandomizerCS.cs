/*
 * Keeps the track going ahead of the rider by making patches and dropping old ones. Two separate
 * triggers drive it: CheckPointsMainCS calls CreateNewPatch when the current path is used up, and
 * Update watches the rider's z to retire the patch behind and raise CurrentPatchIdx. The index
 * therefore lags a little behind the path switch, and the placing of new patches and elements
 * counts on that lag.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;
using Random = Keldra.Engine.Core.Random;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>
/// The chain of patches: three alive (previous, current, next), the next made when the rider leaves the current
/// path, the previous retired once the rider is 30 units into the following patch, which also counts the run on.
/// </summary>
public class PatchesRandomizerCS : Behaviour
{
    /// <summary>The rider retires the patch behind once this far past a patch boundary.</summary>
    public const float RetireMargin = 30f;

    /// <summary>The last patch number that is populated with elements.</summary>
    public const int LastPopulatedPatch = 7;

    public GameObject[] patchesPrefabs = [];
    public GameObject? goPreviousPatch;
    public GameObject? goCurrentPatch;
    public GameObject? goNextPatch;
    public float fPatchDistance = CheckPointsMainCS.DefaultPatchLength;
    /// <summary>
    /// Sum of the finished paths' curve lengths, without the rider's progress on the current one.
    /// </summary>
    public float fPreviousTotalDistance;
    /// <summary>
    /// Counts from 1 and rises in Update, not in CreateNewPatch; HorseGameScene.Update ends the run
    /// when it passes LastPatchIdx.
    /// </summary>
    public int CurrentPatchIdx = 1;

    private static HorseGameScene? Scene => HorseGameScene.Instance;

    public void Initialize()
    {
        fPreviousTotalDistance = 0f;
        CurrentPatchIdx = 1;
        fPatchDistance = Scene?.CheckPointsMain?.defaultPathLength ?? CheckPointsMainCS.DefaultPatchLength;
        InstantiateStartPatch();
        // There is no patch behind at the start, so previous and current are the same object;
        // Update checks for this before destroying.
        goPreviousPatch = goCurrentPatch;
        var checkPoints = Scene?.CheckPointsMain;
        if (checkPoints == null)
            return;
        // The groups must be found first, then the current path read before the next, as each step
        // uses what the one before it set.
        checkPoints.SetChildGroups();
        checkPoints.SetCurrentPatchCPs();
        checkPoints.SetNextPatchCPs();
    }

    public void InstantiateStartPatch()
    {
        goCurrentPatch = MakePatch(0f);
        goNextPatch = MakePatch(fPatchDistance);
    }

    public void CreateNewPatch()
    {
        // The references move up in this order so that none is overwritten before it is handed on.
        goPreviousPatch = goCurrentPatch;
        goCurrentPatch = goNextPatch;
        InstantiateNextPatch();
        Scene?.CheckPointsMain?.SetChildGroups();
        fPreviousTotalDistance += CheckPointsMainCS.fPathLength;
        // The patch just made is number CurrentPatchIdx + 2. Leaving the first patch with index 1
        // fills patch 3; with index 5 patch 7 is filled, and with index 6 the new patch stays
        // empty.
        if (CurrentPatchIdx + 2 <= LastPopulatedPatch)
            Scene?.ElementsGenerator?.generateElements();
        Scene?.playerController?.NotifyNewPatchGenerated(CurrentPatchIdx);
    }

    /// <summary>
    /// The index still belongs to the patch being left, so with index 1 and a spacing of 300 the
    /// third patch lands at z = 600.
    /// </summary>
    public void InstantiateNextPatch() => goNextPatch = MakePatch(fPatchDistance * (CurrentPatchIdx + 1));

    private GameObject? MakePatch(float z)
    {
        // Without prefabs the chain holds nulls, which the check point search accepts.
        if (patchesPrefabs.Length == 0)
            return null;
        var template = patchesPrefabs[Random.Range(0, patchesPrefabs.Length)];
        var patch = Object.Instantiate(template, new Vector3(0f, 0f, z), Quaternion.Identity, Scene?.PatchesContainer);
        patch.SetActive(true);
        return patch;
    }

    public float getCoveredDistance() => fPreviousTotalDistance;

    public GameObject? GetCurrentPatch() => goCurrentPatch;

    public GameObject? GetNextPatch() => goNextPatch;

    protected override void Update()
    {
        base.Update();
        var scene = Scene;
        // The chain stands still during the countdown, a pause and after the end, so the index
        // can't rise then.
        if (scene == null || scene.GameStatus != HorseGameScene.GameStatuses.Normal || scene.playerController == null)
            return;
        // With the default spacing, index 1 gives 300 + 30: the first patch is dropped and the
        // index becomes 2 once the rider is beyond z = 330.
        if (scene.playerController.transform.position.Z <= fPatchDistance * CurrentPatchIdx + RetireMargin)
            return;
        if (goPreviousPatch != null && goPreviousPatch != goCurrentPatch)
            Destroy(goPreviousPatch);
        goPreviousPatch = null;
        CurrentPatchIdx++;
    }
}
