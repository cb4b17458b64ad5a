using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;

namespace Vantor.KeldraARPG1.Engine.Handlers;

/// <summary>
/// Where the visuals of a hit go and how an enemy or ally reels from it. Every random number is drawn
/// from the shared generator, upper bound excluded, in the order the effects are placed.
/// </summary>
internal static class HitEffects
{
    private const string HitFolder = "Particles/Hit/";
    private static readonly string[] SplatNames = ["BloodSplat1", "BloodSplat2", "BloodSplat3", "BloodSplat4", "BloodSplat5", "BloodSplat6"];

    /// <summary>A particle under the target when blood is off; otherwise pooled blood bursts and a ground splat.</summary>
    public static void Place(ICombatScene scene, CombatHandlerResult result, float damageReduction, LevelCharacter? attacker,
        LevelCharacter target, ICombatant? attackerController, ICombatant targetController)
    {
        float h = targetController.ColliderHeight * HitHeightFraction(target);
        bool isDead = !target.IsPlaying;
        if (DeviceRecords.Settings.IsBloodDisabled)
        {
            float scale = isDead ? 1.2f : result.IsCrit ? 1.1f : result.IsBlocked ? 0.8f : damageReduction > 0.4f ? 0.9f : 1f;
            var local = new Vector3(Rnd(-3, 3) / 10f, h, Rnd(0, 4) / 10f);
            var euler = new Vector3(Rnd(-30, 30), Rnd(0, 360), 0f);
            scene.AttachHitParticle(targetController, HitFolder + ParticleName(attacker), scale, local, euler);
            return;
        }

        var position = targetController.Position;
        var rotation = targetController.Rotation;
        if (target.CharType == KDConsts.CharTypes.Enemy)
        {
            var at = position + new Vector3(Rnd(-3, 3) / 10f, h, Rnd(0, 4) / 10f);
            var turn = rotation * QuaternionEx.Euler(Rnd(-30, 30), Rnd(0, 360), 0f);
            scene.PlaceBloodEffect(HitFolder, "HitEffectBlood1", null, at, turn, 0.1f);
        }

        float bloodScale = targetController.BloodScale
            * (result.IsCrit ? 1.1f : result.IsBlocked ? 0.7f : damageReduction > 0.4f ? 0.9f : 1f);
        var bloodAt = position + new Vector3(0f, h, 0f);
        var bloodTurn = rotation * QuaternionEx.Euler(Rnd(-10, 10), Rnd(0, 360), 0f);
        scene.PlaceBloodEffect(HitFolder, isDead ? "BloodExplosion1" : "BloodEffect1", targetController, bloodAt, bloodTurn, bloodScale);

        string splat = SplatNames[Rnd(1, 7) - 1];
        Vector3 offset;
        if (isDead)
        {
            var away = attackerController == null ? Vector3.Zero : Vector3Ex.Normalized(position - attackerController.Position);
            offset = 1.5f * Vector3Ex.Flat(away);
        }
        else
        {
            float ahead = MathF.Min(1.7f, 2.5f * targetController.ColliderRadius);
            offset = Vector3Ex.Flat(bloodAt + QuaternionEx.Forward(bloodTurn) * ahead - position);
        }

        var splatAt = new Vector3(position.X + offset.X, position.Y + 0.02f, position.Z + offset.Z);
        var splatTurn = QuaternionEx.Euler(0f, Rnd(0, 360), 0f);
        float splatScale = targetController.BloodSplatScale * (isDead ? 1f : 0.5f);
        scene.PlaceBloodSplat(HitFolder, splat, targetController.BloodSplatColor, splatAt, splatTurn, splatScale);
    }

    /// <summary>
    /// A killed foe is thrown back; a living one that is not casting nor a tower may lose its attack, the
    /// more surely the fewer attacks it already lost, and is pushed back by the hero's blows.
    /// </summary>
    public static void React(IEnemyCombatant targetController, LevelCharacter target, LevelCharacter? attacker,
        ICombatant? attackerController, bool isRanged, bool isSpell)
    {
        if (!target.IsPlaying)
        {
            if (!targetController.IsStaticEnemy)
            {
                float force = Rnd(25, 35) / 10f;
                targetController.AddForcePositional(AwayFrom(attackerController, targetController) * force, 0.75f);
            }

            return;
        }

        if (targetController.IsCastingSpell || targetController.IsStaticTower)
            return;
        bool interrupt = targetController.CancelledAttacksCount switch
        {
            0 => true,
            1 => KDGameContext.RndPct(75),
            2 => KDGameContext.RndPct(50),
            _ => KDGameContext.RndPct(25),
        };
        float push = 0.3f;
        if (interrupt)
        {
            targetController.animatorSetInteger("HitOption", 0);
            targetController.animatorSetTrigger("HitTrigger");
            targetController.CancelCurrentAttack();
            push = 0.6f;
        }

        if (isRanged)
            push -= 0.4f;
        else if (isSpell)
            push -= 0.2f;
        if (push > 0f && attacker is { CharType: KDConsts.CharTypes.Hero } && !targetController.IsStaticEnemy)
            targetController.AddForcePositional(AwayFrom(attackerController, targetController) * push, 0.25f);
    }

    // The band of the collider height where the hit lands: the record's own, else 0.5 or 0.6.
    private static float HitHeightFraction(LevelCharacter target)
    {
        if (target.HitYRange is { Count: >= 2 } range)
            return Rnd((int)(range[0] * 10f), (int)(range[1] * 10f)) / 10f;
        return Rnd(5, 7) / 10f;
    }

    private static string ParticleName(LevelCharacter? attacker)
    {
        var weapon = attacker?.Weapon;
        if (weapon == null)
            return "HitEffectStd1";
        if (weapon.HasFireDamage())
            return "HitEffectRed";
        if (weapon.HasPoisonDamage())
            return "HitEffectGreen";
        if (weapon.HasIceDamage())
            return "HitEffectBlue";
        return weapon.HasLightningDamage() ? "HitEffectWhite" : "HitEffectStd1";
    }

    private static Vector3 AwayFrom(ICombatant? attackerController, ICombatant targetController) =>
        attackerController == null
            ? Vector3.Zero
            : Vector3Ex.Normalized(Vector3Ex.Flat(targetController.Position - attackerController.Position));

    private static int Rnd(int min, int max) => KDGameContext.Rnd.Next(min, max);
}
