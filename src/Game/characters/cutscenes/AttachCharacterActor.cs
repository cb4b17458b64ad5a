using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Game.Controllers.Player;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>Binds a cut-scene's actor to the hero's object, or with <see cref="IsAlly"/> to the ally's; without a character the binding is off.</summary>
public class AttachCharacterActor : Behaviour
{
    public bool IsAlly;

    /// <summary>The character the cut-scene moves; none while unbound.</summary>
    public GameObject? Actor;

    public void AttachCharacters(HeroController? heroController, AllyController? allyController)
    {
        Component? character = IsAlly ? allyController : heroController;
        Actor = character ? character!.gameObject : null;
        enabled = Actor != null;
    }
}
