namespace Keldra.Engine.Rendering.Figures;

public enum WeaponKind
{
    Sword,
    GreatSword,
    Dagger,
    Axe,
    GreatAxe,
    Mace,
    Hammer,
    Club,
    Spear,
    Staff,
    Wand,
    Bow,
}
