/*
 * Steps a blood splat through its life with a counter in place of yield. The first MoveNext waits
 * for DisplayWait, the second starts the fade and waits for ReturnWait, and the third returns the
 * splat to the pool.
 */
using System.Collections;
using Assets.Scripts;
using Keldra.Engine.Tweening;

namespace Vantor.KeldraARPG1.Controllers;

public partial class BloodSplatEffect
{
    /// <summary>The splat's stay, fade-out and return to the pool, a pausable routine the splat keeps for every time it is shown.</summary>
    private sealed class HideRoutine : IEnumerator
    {
        private readonly BloodSplatEffect owner;
        private int step;

        public HideRoutine(BloodSplatEffect splat)
        {
            owner = splat;
            Pausable = new Wrapper(this);
        }

        public Wrapper Pausable { get; }

        public object? Current => step == 1 ? DisplayWait : ReturnWait;

        /// <summary>
        /// Rewinds the same object, so showing a splat again needs no new routine or wrapper.
        /// </summary>
        public HideRoutine Restart()
        {
            step = 0;
            return this;
        }

        public bool MoveNext()
        {
            step++;
            if (step == 1)
                return true;
            if (step == 2)
            {
                owner.fadeOut = Tweens.Value(owner, ALPHA_TARGET, 0f, HIDE_TIME, owner.setAlpha);
                return true;
            }
            // Calls after the third only raise the counter, so the splat is returned once per
            // Restart.
            if (step == 3)
                owner.DestroyFromPool();
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
