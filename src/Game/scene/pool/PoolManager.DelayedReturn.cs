using Keldra.Engine.Core;

namespace Assets.Scripts;

public partial class PoolManager
{
    private readonly List<DelayedReturn> delayedReturns = [];

    /// <summary>A copy's way back after a wait of game time, a pausable routine the pool keeps and starts again for the next copy once it has ended.</summary>
    private sealed class DelayedReturn : DelayedStep
    {
        private GameObject? copy;

        public DelayedReturn() => Pausable = new Wrapper(this);

        public Wrapper Pausable { get; }

        public DelayedReturn Set(GameObject? returned, float delay)
        {
            copy = returned;
            Begin(delay);
            return this;
        }

        protected override void Run()
        {
            var returned = copy;
            copy = null;
            DestroyFromPool(returned);
        }
    }
}
