using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers;

public abstract partial class CharBaseController
{
    /// <summary>A wait of game time, then one step of the character's.</summary>
    private abstract class DelayedRoutine : DelayedStep
    {
        protected CharBaseController Owner { get; private set; } = null!;

        protected void Begin(CharBaseController owner, float seconds)
        {
            Owner = owner;
            Begin(seconds);
        }
    }
}
