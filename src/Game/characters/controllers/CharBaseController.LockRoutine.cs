using System.Collections;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers;

public abstract partial class CharBaseController
{
    /// <summary>
    /// The lock of an attack or cast: the character's lock begins, and after the wait it ends. Each runs as a
    /// pausable routine on the wrapper it keeps; the wait is made anew only when its length changes.
    /// </summary>
    private sealed class LockRoutine : IEnumerator
    {
        private CharBaseController owner = null!;
        private WaitForSeconds? wait;
        private bool isAttack;
        private int lockAttackId;
        private int step;

        public LockRoutine() => Pausable = new Wrapper(this);

        public Wrapper Pausable { get; }

        public object? Current => wait;

        public LockRoutine Set(CharBaseController character, float lockTime, bool attack, int attackIdToKeep)
        {
            owner = character;
            if (wait == null || wait.seconds != lockTime)
                wait = new WaitForSeconds(lockTime);
            isAttack = attack;
            lockAttackId = attackIdToKeep;
            step = 0;
            return this;
        }

        public bool MoveNext()
        {
            step++;
            if (step == 1)
            {
                owner.BeginLock();
                return true;
            }
            if (step == 2)
                owner.EndLock(isAttack, lockAttackId);
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
