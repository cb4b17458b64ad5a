using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// What every fighting character of a map carries: its record, its model and animators, its sounds and its
/// size. The map scene reads these; the fighting itself comes with the characters' own code.
/// </summary>
public abstract class CharBaseController : CoroutineBehavior
{
    public const float DefaultColliderRadius = 0.4f;
    public const float DefaultColliderHeight = 1.8f;

    public LevelCharacter? Char;
    public CharSounds? sounds;
    public List<Animator> animators = [];
    public Animator? mainAnimator;

    /// <summary>The character's model object, the child "Model" of the figure.</summary>
    public GameObject? Visual;

    public bool isInitialized;
    public bool IsStunned;

    public bool IsDead => Char != null && Char.Status == KDConsts.CharStatuses.Dead;

    public bool IsPlaying => Char != null && Char.IsPlaying;

    public bool IsCharHero => Char != null && Char.CharType == KDConsts.CharTypes.Hero;

    public bool IsCharAlly => Char != null && Char.CharType == KDConsts.CharTypes.Ally;

    public bool IsCharEnemy => Char != null && Char.CharType == KDConsts.CharTypes.Enemy;

    public virtual float ColliderRadius => DefaultColliderRadius;

    public virtual float ColliderHeight => DefaultColliderHeight;

    /// <summary>Finds the model and its animators and gives the character its sound set, once.</summary>
    public virtual void Initialize()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        Visual = transform.Find(Keldra.Engine.Rendering.Figures.FigureBuilder.ModelName)?.gameObject ?? Visual;
        animators = [.. GetComponentsInChildren<Animator>(true)];
        mainAnimator = animators.Count > 0 ? animators[0] : null;
        sounds ??= new CharSounds();
    }

    /// <summary>Sets a trigger on every animator of the model.</summary>
    public void animatorSetTrigger(string name)
    {
        foreach (var animator in animators)
        {
            if (animator)
                animator.SetTrigger(name);
        }
    }

    public void animatorSetBool(string name, bool value)
    {
        foreach (var animator in animators)
        {
            if (animator)
                animator.SetBool(name, value);
        }
    }

    public void animatorSetFloat(string name, float value)
    {
        foreach (var animator in animators)
        {
            if (animator)
                animator.SetFloat(name, value);
        }
    }
}
