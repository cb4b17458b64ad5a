using System.Collections;

namespace Vantor.KeldraARPG1.Controllers.Weapon;

public partial class ProjectileController
{
    /// <summary>The short wait between a hit and the explosion, a pausable routine the projectile keeps for every flight of its copy.</summary>
    private sealed class ExplodeRoutine : IEnumerator
    {
        private ProjectileController owner = null!;
        private int step;

        public ExplodeRoutine() => Pausable = new Wrapper(this);

        public Wrapper Pausable { get; }

        public object? Current => ExplodeWait;

        public ExplodeRoutine Set(ProjectileController projectile)
        {
            owner = projectile;
            step = 0;
            return this;
        }

        public bool MoveNext()
        {
            step++;
            if (step == 1)
                return true;
            if (step == 2)
                owner.SafeExplode(false);
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
