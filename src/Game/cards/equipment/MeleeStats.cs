namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>Melee reach of a weapon beyond the base reach; rebuilt, never saved.</summary>
public class MeleeStats
{
    public float ExtraRange { get; set; }
}
