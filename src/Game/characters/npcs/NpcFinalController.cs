using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// A decorative figure: it plays one of six idles (fixed, or drawn) at its own pace, with a ground shadow unless
/// it already has one.
/// </summary>
public class NpcFinalController : Behaviour
{
    public const string BlobName = "Blob";
    public const string BlobTemplate = "GameScene/Characters/Blob";
    /// <summary>The shared shadow is modelled at a character's size, so it is used unscaled.</summary>
    public const float BlobScale = 1f;
    public const int OptionCount = 6;

    public Animator? Anim;
    public bool UseFixedOption;
    public int FixedOption;

    protected override void Awake()
    {
        base.Awake();
        NpcFigures.Ensure(gameObject, NpcFigures.Villager2);
        Anim ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>(true);
    }

    protected override void Start()
    {
        base.Start();
        SetAnimatorFloat("AnimSpeed", KDGameContext.Rnd.Next(50, 90) / 100f);
        SetAnimatorInteger("Option", UseFixedOption ? FixedOption : KDGameContext.Rnd.Next(OptionCount));
        SetAnimatorTrigger("ChangeAnim");
        try
        {
            if (gameObject.FindByName(BlobName) == null && Resources.Load<GameObject>(BlobTemplate) is { } template)
            {
                var blob = Instantiate(template, transform);
                blob.name = BlobName;
                blob.transform.localPosition = new System.Numerics.Vector3(0f, 0.01f, 0f);
                blob.transform.localRotation = System.Numerics.Quaternion.Identity;
                blob.transform.localScale = new System.Numerics.Vector3(BlobScale);
            }
        }
        catch (Exception ex)
        {
            Debug.LogError("ERROR CREATING BLOB: " + ex.Message);
        }
    }

    public void SetAnimatorTrigger(string name) => Anim?.SetTrigger(name);

    public void SetAnimatorFloat(string name, float value) => Anim?.SetFloat(name, value);

    public void SetAnimatorInteger(string name, int value) => Anim?.SetInteger(name, value);

    // Receivers of the animation events of these names; the figure plays no effect on them.
    public void ActivateEffect()
    {
    }

    public void ActivateCharacterEffect()
    {
    }

    public void ActivateCharacterEffect2()
    {
    }

    public void ActivateAdditionalEffect()
    {
    }
}
