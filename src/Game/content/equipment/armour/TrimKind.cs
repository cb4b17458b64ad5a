namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>What a family's belts, straps, rims and buckles are: metal shines, leather and rope do not.</summary>
internal enum TrimKind
{
    Metal,
    Leather,
    Rope,
}
