using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Domain.Cards;

namespace Vantor.KeldraARPG1.Game.Scenes;

public abstract partial class GameScene
{
    /// <summary>
    /// One effect landing on its targets after its delay, at once when there is none. The map keeps a stock of
    /// them, each with its own target list, so a landing makes neither a routine nor a list.
    /// </summary>
    private sealed class SpellLanding : RepeatableRoutine
    {
        private GameScene? scene;
        private CharBaseController? caster;
        private GameCardSpell? spell;
        private GameCardSpellEffect? effect;
        private WaitForSeconds? wait;
        private float delay;
        private float castAnimationLength;
        private int step;

        public List<CharBaseController> Targets { get; } = [];

        public override object? Current => wait;

        public SpellLanding Set(GameScene owner, CharBaseController by, GameCardSpell cast, GameCardSpellEffect landed, float seconds, float animationLength)
        {
            scene = owner;
            caster = by;
            spell = cast;
            effect = landed;
            delay = seconds;
            castAnimationLength = animationLength;
            step = 0;
            return this;
        }

        public override bool MoveNext()
        {
            step++;
            if (step == 1 && delay > 0f)
            {
                if (wait == null || wait.seconds != delay)
                    wait = new WaitForSeconds(delay);
                return true;
            }
            if (scene == null)
                return false;
            try
            {
                scene!.LandOnTargets(caster!, spell!, effect!, Targets, delay, castAnimationLength);
            }
            finally
            {
                scene = null;
                caster = null;
                spell = null;
                effect = null;
                Targets.Clear();
            }
            return false;
        }
    }
}
