using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// The particles of a spell effect on a character, at the feet, somewhere about the middle, over the head or at
/// the weapon's height; followers stay under the parent, the others are left in the world where they start.
/// </summary>
public static class SpellParticles
{
    public static List<GameObject> Create(List<GameCardSpellParticle>? effects, CharBaseController controller, Transform parentTransform)
    {
        var created = new List<GameObject>();
        if (effects == null)
            return created;
        foreach (var effect in effects)
        {
            var template = string.IsNullOrEmpty(effect.EffectName) ? null : LevelPrefabs.GetSpellParticlePrefab(effect.EffectName);
            if (template == null)
            {
                LogHelper.LogDebug("SPELL EFFECT NOT FOUND: " + effect.EffectName);
                continue;
            }
            var copy = Keldra.Engine.Core.Object.Instantiate(template, parentTransform);
            copy.transform.position = controller.transform.position + new Vector3(0f, Height(effect.Position, controller), 0f);
            if (!effect.FollowTarget)
                copy.transform.SetParent(null, true);
            created.Add(copy);
        }
        return created;
    }

    private static float Height(GameCardSpell.ParticlePositions position, CharBaseController controller) => position switch
    {
        GameCardSpell.ParticlePositions.TopOfHead => controller.ColliderHeight,
        GameCardSpell.ParticlePositions.MiddleRandom => controller.ColliderHeight * KDGameContext.Rnd.Next(4, 7) / 10f,
        GameCardSpell.ParticlePositions.Weapon => controller.ColliderHeight * 0.6f,
        _ => 0f,
    };
}
