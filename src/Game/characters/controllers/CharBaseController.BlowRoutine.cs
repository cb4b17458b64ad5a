/*
 * Carries a blow's target and attack id through the wait, then hands both to the owner, which
 * decides whether the blow still lands.
 */
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers;

public abstract partial class CharBaseController
{
    /// <summary>A melee blow landing at 0.4 of its animation unless a newer attack took over.</summary>
    private sealed class BlowRoutine : DelayedRoutine
    {
        private GameObject? autoTarget;
        private int lockAttackId;

        public BlowRoutine Set(CharBaseController owner, float animationLength, GameObject? target, int attack)
        {
            Begin(owner, BlowFraction * animationLength);
            autoTarget = target;
            lockAttackId = attack;
            return this;
        }

        protected override void Run() => Owner.LandBlowUnlessTakenOver(autoTarget, lockAttackId);

        /// <summary>
        /// Drops the reference so that a finished routine does not keep the target object alive.
        /// </summary>
        protected override void Forget() => autoTarget = null;
    }
}
