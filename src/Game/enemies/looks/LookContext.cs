using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>What a kind's look works on: the model, the record's variant and grade, and where clips are asked for.</summary>
public sealed class LookContext(GameObject visual, EnemiesVariants variant, EnemiesGrades grade, ILookClips? clips = null)
{
    public GameObject Visual { get; } = visual;
    public EnemiesVariants Variant { get; } = variant;
    public EnemiesGrades Grade { get; } = grade;

    /// <summary>The model a kind with several drew for this one (the armour fighter's A to D), when it drew.</summary>
    public int ModelNumber { get; init; }

    /// <summary>The quest the slot plays, for kinds whose look follows it; none outside a game.</summary>
    public string? ActiveQuestId { get; init; } = KDContext.ActiveQuest?.QuestId;

    public bool IsLeaderOrMiniboss => Grade is EnemiesGrades.leader or EnemiesGrades.miniboss;

    public void ExtendClips(string subfolder) => clips?.Extend(subfolder);

    public void UseClipSubfolder(string subfolder) => clips?.UseSubfolder(subfolder);

    /// <summary>Multiplies the model's scale on all three axes.</summary>
    public void Scale(float factor) => Visual.transform.localScale *= factor;

    public void HideAllBut(string keep) => LookParts.DeactivateAllRenderers(Visual, keep);

    public int Show(int pct, params string[] names) => LookParts.RandomActivateRenderer(Visual, pct, names);

    /// <summary>Each name in turn with the same chance.</summary>
    public void ShowEach(int pct, params string[] names)
    {
        foreach (string name in names)
            LookParts.RandomActivateRenderer(Visual, pct, name);
    }

    /// <summary>The hidden parts go, except on a figure that returns to the summons' stock, whose hidden parts are neither drawn, hit nor measured.</summary>
    public void DestroyHidden()
    {
        if (Visual.GetComponent<StockedFigure>() == null)
            LookParts.DestroyInactiveRenderers(Visual);
    }
}
