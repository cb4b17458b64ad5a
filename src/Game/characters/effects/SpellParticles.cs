using System.Numerics;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// The particles of a spell effect on a character, at the feet, about the middle, over the head or along the
/// hero's weapon; followers stay under the parent, the others are left in the world where they start. Their
/// sounds play in 3D, or not at all while sound is off.
/// </summary>
public static class SpellParticles
{
    public const float EffectSoundMinDistance = 10f;
    public const float EffectSoundMaxDistance = 150f;

    public static List<GameObject> Create(List<GameCardSpellParticle>? effects, CharBaseController controller, Transform parentTransform)
    {
        var created = new List<GameObject>();
        if (effects == null || controller == null)
            return created;
        try
        {
            foreach (var effect in effects)
            {
                if (Template(effect) is not { } template)
                    continue;
                if (effect.Position == GameCardSpell.ParticlePositions.Weapon)
                {
                    if (controller is not HeroController { Weapon1: { } weapon })
                        continue;
                    var along = Copy(template, parentTransform);
                    along.transform.localPosition = Vector3.Zero;
                    GameUtils.UpdateParticleShapeMesh(along, weapon.gameObject);
                    created.Add(along);
                    continue;
                }
                var copy = Copy(template, effect.FollowTarget ? parentTransform : null);
                if (!effect.FollowTarget && template.transform.localRotation == Quaternion.Identity)
                    copy.transform.rotation = parentTransform.rotation;
                InitEffectSfx(copy);
                var local = LocalPoint(effect.Position, template.transform.localPosition, controller.ColliderHeight);
                copy.transform.localPosition = local;
                copy.transform.position = controller.transform.TransformPoint(local);
                created.Add(copy);
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
        return created;
    }

    /// <summary>The particles left at a point of the world, such as the spot a spell struck.</summary>
    public static List<GameObject> CreateAt(List<GameCardSpellParticle>? effects, Vector3 position)
    {
        var created = new List<GameObject>();
        foreach (var effect in effects ?? [])
        {
            if (Template(effect) is not { } template)
                continue;
            var copy = Copy(template, null);
            copy.transform.position = position;
            InitEffectSfx(copy);
            created.Add(copy);
        }
        return created;
    }

    /// <summary>The effect's own point in its character's frame: raised feet, a random spot about the middle, or over the head.</summary>
    public static Vector3 LocalPoint(GameCardSpell.ParticlePositions position, Vector3 templatePosition, float colliderHeight) => position switch
    {
        GameCardSpell.ParticlePositions.Feet => templatePosition + new Vector3(0f, 0.05f, 0f),
        GameCardSpell.ParticlePositions.MiddleRandom => new Vector3(KDGameContext.Rnd.Next(-3, 3) / 10f,
            colliderHeight * (KDGameContext.Rnd.Next(6, 8) / 10f), KDGameContext.Rnd.Next(-3, 3) / 10f),
        GameCardSpell.ParticlePositions.TopOfHead => new Vector3(0f, colliderHeight * 1.05f, 0f),
        _ => Vector3.Zero,
    };

    /// <summary>An effect's sound heard fully in 3D between 10 and 150 units; with sound off its source is removed.</summary>
    public static void InitEffectSfx(GameObject effect)
    {
        try
        {
            var source = effect.GetComponent<AudioSource>() ?? effect.GetComponentInChildren<AudioSource>();
            if (source == null)
                return;
            if (!KDContext.Settings.IsSoundOn)
            {
                Object.Destroy(source);
                return;
            }
            source.spatialBlend = 1f;
            source.minDistance = EffectSoundMinDistance;
            source.maxDistance = EffectSoundMaxDistance;
            source.volume = 1f;
            source.playOnAwake = true;
        }
        catch (Exception ex)
        {
            // A sound that cannot be set up stays as it was.
            LogHelper.LogCaught(ex);
        }
    }

    /// <summary>A copy of the template as it stands, under the parent (or in the world): from the map's pool when there is one.</summary>
    private static GameObject Copy(GameObject template, Transform? parent)
    {
        var pool = GameScene.Instance != null ? GameScene.Instance.Pool : null;
        if (pool == null)
            return parent != null ? Object.Instantiate(template, parent) : Object.Instantiate(template);
        var local = template.transform;
        var copy = pool.TakeTimedEffect(template, local.localPosition, local.localRotation, parent);
        if (parent != null)
        {
            copy.transform.localPosition = local.localPosition;
            copy.transform.localRotation = local.localRotation;
        }
        return copy;
    }

    /// <summary>The template of one particle effect; none (with a log line) for a name that has none.</summary>
    public static GameObject? Template(GameCardSpellParticle effect)
    {
        var template = string.IsNullOrEmpty(effect.EffectName) ? null : LevelPrefabs.GetSpellParticlePrefab(effect.EffectName);
        if (template == null)
            LogHelper.LogDebug("SPELL EFFECT NOT FOUND: " + effect.EffectName);
        return template;
    }
}
