/*
 * Keeps one volley's launch arguments from Set, which stores them and starts the delay through
 * Begin, until Run hands them to the owner.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Domain.Cards;

namespace Vantor.KeldraARPG1.Controllers;

public abstract partial class CharBaseController
{
    /// <summary>A volley leaving after its delay unless the shooter was stunned, died or began a newer attack.</summary>
    private sealed class ShotRoutine : DelayedRoutine
    {
        private Vector3 sourcePosition;
        private GameObject? target;
        private Vector3 targetPosition;
        private ProjectileStats? stats;
        private GameCardSpell? spell;
        private int lockAttackId;
        private bool isBounce;

        /// <summary>
        /// Overwrites every field declared here, so a reused instance carries nothing over from an
        /// earlier volley.
        /// </summary>
        public ShotRoutine Set(CharBaseController owner, Vector3 from, GameObject? shotTarget, Vector3 aim, float delay, ProjectileStats projectileStats,
            GameCardSpell? shotSpell, int attack, bool bounce)
        {
            Begin(owner, delay);
            sourcePosition = from;
            target = shotTarget;
            targetPosition = aim;
            stats = projectileStats;
            spell = shotSpell;
            lockAttackId = attack;
            isBounce = bounce;
            return this;
        }

        /// <summary>
        /// The stats! holds only between Set and Forget, because Forget nulls the field.
        /// </summary>
        protected override void Run() => Owner.LaunchUnlessTakenOver(sourcePosition, target, targetPosition, stats!, spell, lockAttackId, isBounce);

        /// <summary>
        /// Drops the references so a finished routine does not keep them reachable; the remaining
        /// fields are plain values and stay until the next Set.
        /// </summary>
        protected override void Forget()
        {
            target = null;
            stats = null;
            spell = null;
        }
    }
}
