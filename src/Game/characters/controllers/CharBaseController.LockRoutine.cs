using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers;

public abstract partial class CharBaseController
{
    /// <summary>
    /// The lock of an attack or cast: the character's lock begins, and after the wait it ends. Each runs as a
    /// pausable routine on the wrapper it keeps.
    /// </summary>
    private sealed class LockRoutine : DelayedStep
    {
        private CharBaseController owner = null!;
        private bool isAttack;
        private int lockAttackId;

        public LockRoutine() => Pausable = new Wrapper(this);

        public Wrapper Pausable { get; }

        public LockRoutine Set(CharBaseController character, float lockTime, bool attack, int attackIdToKeep)
        {
            owner = character;
            Begin(lockTime);
            isAttack = attack;
            lockAttackId = attackIdToKeep;
            return this;
        }

        protected override void BeforeWait() => owner.BeginLock();

        protected override void Run() => owner.EndLock(isAttack, lockAttackId);
    }
}
