namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>What an armour family is made of; it decides the cut of every piece and the main texture's pattern.</summary>
internal enum ArmourMaterial
{
    Rags,
    Cloth,
    Leather,
    Mail,
    Plate,
    Robe,
}
