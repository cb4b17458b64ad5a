/*
 * Plays one continuous sequence with key presses and records what happened as a list of event
 * names, compared as a whole at the end. Walk and Roll are added after their own checks, while
 * Watch adds attacks and blows by polling the hero and the dummy as frames run. Each stage waits
 * for the one before it to finish, since a hero still rolling or locked would disturb the next.
 */
using System.Numerics;
using Keldra.Engine.Input;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Engine.Handlers;

namespace KeldraSaga.Game.Tests.characters.hero;

/// <summary>
/// The warrior on the flat map under the keyboard alone: walks with W, rolls with Space, chains the three
/// blows of the sword on a dummy while J is held, then casts the spell of button 1; the events come in that
/// order, each blow after its attack began and before the next.
/// </summary>
public sealed class HeroPlaysOnFlatMapTests : IDisposable
{
    private readonly HeroFightBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void The_hero_walks_rolls_chains_three_blows_on_a_dummy_and_casts_in_that_order()
    {
        var hero = bed.Hero;
        var events = new List<string>();
        bed.Host.StepSeconds(0.3f);
        Assert.True(hero.isGrounded, "the hero never stood on the ground");

        var start = hero.transform.position;
        bed.Keys.Keys.Add(KeyCode.W);
        bed.Host.StepSeconds(0.5f);
        bed.Keys.Keys.Remove(KeyCode.W);
        var walked = hero.transform.position - start;
        Assert.True(new Vector2(walked.X, walked.Z).Length() > 2f, $"W moved the hero only {walked}");
        // Read before another frame is stepped, so the state is still that of the last frame with
        // W held.
        Assert.True(hero.isMoving, "the hero did not say it moved");
        events.Add("Walk");
        bed.Host.StepSeconds(0.2f);
        Assert.False(hero.isMoving);

        bed.Tap(KeyCode.Space);
        Assert.True(hero.isRolling, "Space did not roll");
        events.Add("Roll");
        Assert.True(bed.Host.RunUntil(() => !hero.isRolling, 3f), "the roll never ended");

        // Placed only after the roll, relative to where the hero now stands and faces. The large
        // health keeps the dummy alive through the chain.
        var dummy = bed.Dummy(new Vector3(0f, 0f, 1.6f), health: 100000);
        int health = dummy.Char!.HPCurrent;
        int attack = AttackIds.None;
        var spell = hero.Hero!.GetSpellsCastableInGame()[0];
        // Enough mana that the cast cannot fail for want of it.
        hero.Char!.MPCurrent = 1000;
        bed.Keys.Keys.Add(KeyCode.J);
        // Called as the wait's condition. The attack is checked before the damage, so an attack is
        // listed ahead of a blow seen in the same poll. Any change of attackId counts as a new
        // attack, and attackOption counts from zero, hence the + 1.
        bool Watch()
        {
            if (hero.attackId != attack)
            {
                attack = hero.attackId;
                events.Add("Attack" + (hero.attackOption + 1));
            }
            if (dummy.Char.HPCurrent < health)
            {
                health = dummy.Char.HPCurrent;
                events.Add("Blow");
            }
            return events.Count(e => e == "Blow") == 3;
        }
        Assert.True(bed.Host.RunUntil(Watch, 6f), "the chain did not land three blows: " + string.Join(", ", events));
        bed.Keys.Keys.Remove(KeyCode.J);
        // The cast needs the lock to be over, and J is already released so that no fourth attack
        // starts.
        Assert.True(bed.Host.RunUntil(() => hero.canAction, 2f), "the last blow's lock never ended");

        bed.Keys.Keys.Add(KeyCode.Alpha1);
        bed.Host.Step();
        bed.Keys.Keys.Remove(KeyCode.Alpha1);
        // A running cooldown is the sign of a cast; without it the event is missing and the
        // comparison below fails.
        if (spell.CurrentCooldown > 0f)
            events.Add("Cast");

        Assert.Equal(["Walk", "Roll", "Attack1", "Blow", "Attack2", "Blow", "Attack3", "Blow", "Cast"], events);
        Assert.False(hero.canAction, "the cast did not lock the hero");
        Assert.True(hero.Char.MPCurrent < 1000 || spell.MagicCost == 0, "the cast cost no mana");
    }
}
