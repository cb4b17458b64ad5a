/*
 * Passes what the combat rules ask to be shown or done on to the GameScene given at construction.
 * That map creates the object in Awake, plugs it into RulesHooks.CombatScene, and on its
 * destruction unplugs it only if it is still the one set there. The object keeps no state of its
 * own beyond the scene, so camera and pool are read afresh at each call and may be null, in which
 * case the request does nothing.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Handlers;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// The running map as the combat rules see it while it is plugged in: the camera's shakes, the pooled blood readied
/// for the bleeding character, the floating texts, the hit particles and the act-5 damage count.
/// </summary>
internal sealed class MapCombatScene(GameScene scene) : ICombatScene
{
    public void ShakeCamera() => scene.camera?.Shake();

    public void ShakeCameraMinor() => scene.camera?.ShakeMinor();

    public void ReturnMeleeDamage(ICombatant target, ICombatant attacker, int damage)
    {
        // Both sides must be CharBaseController; if either is another kind of combatant, no damage
        // is returned.
        if (target is CharBaseController hit && attacker is CharBaseController striker)
            scene.ReturnMeleeDamage(hit, striker, damage);
    }

    public void StunTarget(ICombatant target, float stunLength)
    {
        if (target is CharBaseController character)
            scene.StunTarget(character, stunLength);
    }

    public void ShowText(CombatTextTypes kind, ICombatant over, int value)
    {
        // A combatant that cannot carry floating text is skipped silently.
        if (over is not IFloatingTextTarget target)
            return;
        try
        {
            // A kind without its own arm is shown as plain Damage.
            GameUIHelper.CreateTextEffect(kind switch
            {
                CombatTextTypes.CriticalDamage => GameUIHelper.HudEffectTextTypes.CriticalDamage,
                CombatTextTypes.Miss => GameUIHelper.HudEffectTextTypes.Miss,
                CombatTextTypes.Dodge => GameUIHelper.HudEffectTextTypes.Dodge,
                CombatTextTypes.Absorbed => GameUIHelper.HudEffectTextTypes.Absorbed,
                _ => GameUIHelper.HudEffectTextTypes.Damage,
            }, target, value);
        }
        catch (Exception ex)
        {
            // The failure ends here, so a text that cannot be shown does not interrupt the combat
            // step that asked for it.
            LogHelper.LogCaught(ex, "Combat text");
        }
    }

    public void LogDealtDamage(ICombatant attacker, int damage) => KDContext.A5LogDealtDamage(attacker, damage);

    public void AttachHitParticle(ICombatant target, string resourcePath, float scale, Vector3 localPosition, Vector3 localEulerAngles)
    {
        // The particle is a new instance parented to the target, not a pooled copy, so the pose
        // set below is relative to the target and moves with it.
        if (target is not Component holder || LevelPrefabs.CreateInstance(resourcePath, holder.transform) is not { } particle)
            return;
        particle.transform.localPosition = localPosition;
        particle.transform.localRotation = QuaternionEx.Euler(localEulerAngles);
        particle.transform.localScale = new Vector3(scale);
    }

    /// <summary>A pooled burst placed and readied for the character it bleeds for; it goes back to the pool on its own.</summary>
    public void PlaceBloodEffect(string folder, string name, ICombatant? bloodOf, Vector3 position, Quaternion rotation, float scale)
    {
        // The pool hands the copy over already active, so it is placed and initialised after being
        // switched on; null means no pool or no template.
        var copy = scene.Pool?.GetBloodEffect(folder, name);
        Place(copy, position, rotation, scale);
        // A combatant that is not a CharBaseController reaches Initialize as null.
        if (copy != null && copy.GetComponent<BloodEffectBase>() is { } burst)
            burst.Initialize(bloodOf as CharBaseController);
    }

    public void PlaceBloodSplat(string folder, string name, Color color, Vector3 position, Quaternion rotation, float scale)
    {
        var splat = scene.Pool?.GetBloodSplat(folder, name);
        Place(splat, position, rotation, scale);
        if (splat != null && splat.GetComponent<BloodSplatEffect>() is { } effect)
            effect.Initialize(color);
    }

    private static void Place(GameObject? copy, Vector3 position, Quaternion rotation, float scale)
    {
        if (copy == null)
            return;
        copy.transform.SetPositionAndRotation(position, rotation);
        // One number fills all three axes, so 0.5 gives (0.5, 0.5, 0.5); setting it each time
        // overwrites the scale left by the copy's previous use.
        copy.transform.localScale = new Vector3(scale);
    }
}
