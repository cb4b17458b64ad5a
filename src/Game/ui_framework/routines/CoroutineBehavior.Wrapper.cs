using System.Collections;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Items.Base;

public partial class CoroutineBehavior
{
    /// <summary>
    /// A routine that remembers whether it has ended, so it can be stopped and started again. A wrapper kept by
    /// its owner runs again, on the handle of its last run, once its routine has ended.
    /// </summary>
    public class Wrapper : RepeatableRoutine
    {
        private readonly IEnumerator m_Coroutine;
        private bool m_Alive = true;

        public Wrapper(IEnumerator coroutine)
        {
            m_Coroutine = coroutine;
        }

        public bool IsAlive => m_Alive;

        public override object? Current => m_Coroutine.Current;

        public override bool MoveNext()
        {
            m_Alive = m_Coroutine.MoveNext();
            return m_Alive;
        }

        public override void Reset() => throw new NotImplementedException();

        /// <summary>Ready for a new run of its routine, which its owner has set up again.</summary>
        internal void Revive() => m_Alive = true;
    }
}
