using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers.Weapon;

public partial class ProjectileController
{
    /// <summary>The short wait between a hit and the explosion, a pausable routine the projectile keeps for every flight of its copy.</summary>
    private sealed class ExplodeRoutine : DelayedStep
    {
        private ProjectileController owner = null!;

        public ExplodeRoutine() => Pausable = new Wrapper(this);

        public Wrapper Pausable { get; }

        public ExplodeRoutine Set(ProjectileController projectile)
        {
            owner = projectile;
            Begin(ExplodeWait);
            return this;
        }

        protected override void Run() => owner.SafeExplode(false);
    }
}
