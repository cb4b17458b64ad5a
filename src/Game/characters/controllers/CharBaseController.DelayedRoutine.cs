using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers;

public abstract partial class CharBaseController
{
    /// <summary>A wait of game time, then one step of the character's; the wait is made anew only when its length changes.</summary>
    private abstract class DelayedRoutine : RepeatableRoutine
    {
        private WaitForSeconds? wait;
        private int step;

        protected CharBaseController Owner { get; private set; } = null!;

        public override object? Current => wait;

        protected void Begin(CharBaseController owner, float seconds)
        {
            Owner = owner;
            if (wait == null || wait.seconds != seconds)
                wait = new WaitForSeconds(seconds);
            step = 0;
        }

        public override bool MoveNext()
        {
            step++;
            if (step == 1)
                return true;
            if (step == 2)
            {
                try
                {
                    Run();
                }
                finally
                {
                    Forget();
                }
            }
            return false;
        }

        /// <summary>The step after the wait.</summary>
        protected abstract void Run();

        /// <summary>Lets go of the objects this run was given.</summary>
        protected virtual void Forget()
        {
        }
    }
}
