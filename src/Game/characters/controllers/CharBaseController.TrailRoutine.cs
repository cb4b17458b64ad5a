/*
 * Carries a swing's full length and attack option across a delay, then passes both to the owner's
 * EmitTrail.
 */
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers;

public abstract partial class CharBaseController
{
    /// <summary>The weapon's trail drawn once at a quarter of the swing.</summary>
    private sealed class TrailRoutine : DelayedRoutine
    {
        private float animationLength;
        private int option;

        public TrailRoutine Set(CharBaseController owner, float length, int attackOption)
        {
            // Only the wait is scaled: at a quarter, a length of 1.2 waits 0.3, while EmitTrail
            // still receives 1.2.
            Begin(owner, TrailFraction * length);
            animationLength = length;
            option = attackOption;
            return this;
        }

        protected override void Run() => Owner.EmitTrail(animationLength, option);
    }
}
