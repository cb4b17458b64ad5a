using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Content;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Handlers;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Utilities;
using EffectTypes = Vantor.KeldraARPG1.Domain.Cards.GameCardSpell.EffectTypes;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// One lasting spell effect on a character: a private copy in the character's active effects, its particles for
/// as long as it lasts, damage each whole second, and on its end (time up, or an absorb pool spent) the record
/// and the character brought back and the spell's on-removal effects. Only one effect of a type lives on a
/// character; a second either restarts the first or is dropped. When the character's object goes, the copy
/// leaves the record with it, so no stun or freeze outlives the map on a saved hero or ally.
/// </summary>
public class SpellEffectController : Behaviour
{
    public const string ObjectName = "effect_controller";
    public const float DamageTickTime = 1f;

    public CharBaseController? Target;
    public GameCardSpellEffect? Effect;
    public bool isInitialized;
    public GameCardSpell? spell;
    public bool isRemoved;
    public bool isRemovedOnDurationValue;
    public float DamagePerSecondTime;

    private LevelCharacter? record;

    public static SpellEffectController Generate(GameObject parent)
    {
        var holder = new GameObject(ObjectName);
        holder.transform.SetParent(parent.transform, false);
        return holder.AddComponent<SpellEffectController>();
    }

    public void Initialize(CharBaseController target, GameCardSpellEffect effect, GameCardSpell? fromSpell)
    {
        try
        {
            spell = fromSpell;
            isInitialized = true;
            Target = target;
            var character = target.Char!;
            var existing = character.SpellEffects.Find(e => e.EffectType == effect.EffectType);
            if (existing != null)
            {
                if (existing.ResetTimeIfExists)
                {
                    existing.CurrentEffectTime = 0f;
                    existing.CurrentDurationValue = existing.Value;
                }
                isRemoved = true;
                Destroy(gameObject);
                return;
            }
            var copy = SpellEffectCopy.Of(effect);
            copy.EffectId = Guid.NewGuid().ToString();
            copy.CurrentEffectTime = 0f;
            character.AddSpellEffect(copy);
            Effect = copy;
            record = character;
            if (copy.TargetEffects.Count > 0)
            {
                foreach (var particle in SpellParticles.Create(copy.TargetEffects, target, transform))
                {
                    foreach (var timer in particle.GetComponentsInChildren<DestroyTimed>(true))
                        Destroy(timer);
                }
            }
            StartEffect(copy);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error initializing spell effect");
        }
    }

    private void StartEffect(GameCardSpellEffect effect)
    {
        switch (effect.EffectType)
        {
            case EffectTypes.Stun or EffectTypes.Freeze:
                Target!.CheckStunned();
                break;
            case EffectTypes.SpeedFactor:
                Target!.UpdateSpeedFactor();
                break;
            case EffectTypes.IncreaseLifeRegenPct or EffectTypes.IncreaseManaRegenPct:
                Target!.UpdateRegenValues();
                break;
            case EffectTypes.AbsorbDamage:
                isRemovedOnDurationValue = true;
                effect.CurrentDurationValue = effect.Value;
                break;
        }
    }

    protected override void Update()
    {
        base.Update();
        if (Effect == null || !isInitialized || isRemoved)
            return;
        try
        {
            float dt = Time.deltaTime;
            Effect.CurrentEffectTime += dt;
            if (Effect.CurrentEffectTime >= Effect.LengthTime || (isRemovedOnDurationValue && Effect.CurrentDurationValue <= 0f))
            {
                isRemoved = true;
                RemoveEffect();
            }
            else if (Effect.EffectType == EffectTypes.DamagePerSecond)
                DamageTick(dt);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }

    /// <summary>The effect's value as spell damage without a caster, once each whole second; the excess of a frame is dropped.</summary>
    private void DamageTick(float dt)
    {
        DamagePerSecondTime += dt;
        if (DamagePerSecondTime < DamageTickTime)
            return;
        DamagePerSecondTime = 0f;
        if (Target != null)
            CombatHandler.CharacterAttackedBySpell(null, Target, spell, Effect!);
    }

    private void RemoveEffect()
    {
        try
        {
            var effect = Effect!;
            record?.RemoveSpellEffect(effect);
            record = null;
            if (Target != null)
            {
                switch (effect.EffectType)
                {
                    case EffectTypes.Stun or EffectTypes.Freeze:
                        Target.CheckStunned();
                        break;
                    case EffectTypes.IncreaseLifeRegenPct or EffectTypes.IncreaseManaRegenPct:
                        Target.UpdateRegenValues();
                        break;
                    case EffectTypes.SpeedFactor:
                        Target.UpdateSpeedFactor();
                        break;
                }
                if (spell != null && GameScene.Instance != null)
                    GameScene.Instance.ApplyOnRemoveSpellEffects(Target, spell, transform.position);
            }
            Destroy(gameObject);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error removing spell effect");
        }
    }

    /// <summary>An effect whose character's object went without it ending leaves the record too.</summary>
    protected override void OnDestroy()
    {
        record?.RemoveSpellEffect(Effect!);
        record = null;
        base.OnDestroy();
    }
}
