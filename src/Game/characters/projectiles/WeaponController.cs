using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Domain.Cards;

namespace Vantor.KeldraARPG1.Controllers.Weapon;

/// <summary>The record of a weapon mounted on a character: its card, the trail of a right-hand melee weapon and its tip "TIP".</summary>
public class WeaponController : Behaviour
{
    public const string TipName = "TIP";

    public bool IsAttacking => false;

    public GameCardEquipment? Equipment;
    public WeaponTrail? Trail;
    public Transform? Tip;
}
