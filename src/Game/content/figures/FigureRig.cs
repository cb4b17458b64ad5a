namespace Vantor.KeldraARPG1.Content.Figures;

/// <summary>The skeleton a kind's figure is built on, which decides the clips it moves with.</summary>
public enum FigureRig
{
    Humanoid,
    Quadruped,
    Spider,
    Dragon,
    CrystalTower,
    BowTower,
    Trap,
}
