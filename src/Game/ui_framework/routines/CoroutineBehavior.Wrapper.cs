using System.Collections;

namespace Vantor.KeldraARPG1.Items.Base;

public partial class CoroutineBehavior
{
    /// <summary>A routine that remembers whether it has ended, so it can be stopped and started again.</summary>
    public class Wrapper : IEnumerator
    {
        private readonly IEnumerator m_Coroutine;
        private bool m_Alive = true;

        public Wrapper(IEnumerator coroutine)
        {
            m_Coroutine = coroutine;
        }

        public bool IsAlive => m_Alive;

        public object? Current => m_Coroutine.Current;

        public bool MoveNext()
        {
            m_Alive = m_Coroutine.MoveNext();
            return m_Alive;
        }

        public void Reset() => throw new NotImplementedException();
    }
}
