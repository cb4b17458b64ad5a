using System.Collections;
using Keldra.Engine.Core;

namespace Assets.Scripts;

public partial class PoolManager
{
    private readonly List<DelayedReturn> delayedReturns = [];

    /// <summary>
    /// A copy's way back after a wait of game time, a pausable routine the pool keeps and starts again for the next
    /// copy once it has ended; the wait is made anew only when its length changes.
    /// </summary>
    private sealed class DelayedReturn : IEnumerator
    {
        private GameObject? copy;
        private WaitForSeconds? wait;
        private int step;

        public DelayedReturn() => Pausable = new Wrapper(this);

        public Wrapper Pausable { get; }

        public object? Current => wait;

        public DelayedReturn Set(GameObject? returned, float delay)
        {
            copy = returned;
            if (wait == null || wait.seconds != delay)
                wait = new WaitForSeconds(delay);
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
                var returned = copy;
                copy = null;
                DestroyFromPool(returned);
            }
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
