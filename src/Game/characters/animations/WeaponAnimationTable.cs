using System.Numerics;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// The hero's attack animations by weapon category: per animation the wanted length, the trail's sweep code
/// and offset and the weapon sound kind. A category not listed has no entries.
/// </summary>
public static class WeaponAnimationTable
{
    /// <summary>One animation of a category; an empty trail code or sound kind means none.</summary>
    public readonly record struct Entry(string Animation, float TargetLength, string Trail = "", string Sfx = "", Vector3 TrailOffset = default);

    private static readonly Vector3 Forward = new(0f, 0f, 0.5f);

    public static IReadOnlyList<Entry> For(string? animationCategory) => animationCategory switch
    {
        "Sword1H" =>
        [
            new("Attack1", 0.8f, "RL", "Short1"), new("Attack2", 0.8f, "LR", "Short2"), new("Attack3", 0.92f, "LR_UD2", "Short3", Forward),
            new("Attack4", 1.15f, "UD_L2", "Short3"), new("AttackRange1", 0.8f, Sfx: "Short1"), new("AttackRange2", 0.8f, Sfx: "Short2"),
            new("AttackRange3", 0.8f, Sfx: "Short3"), new("Roll-Forward", 1.15f),
        ],
        "Axe2H" => [new("Attack1", 1.15f, "RL", "Med1"), new("Attack2", 1.15f, "LR", "Med2"), new("Attack3", 1.15f, "UD_R", "Med3"), new("Block", 1.15f)],
        "Mace1H" => [new("Attack1", 0.8f, "RL_UD", "Short1"), new("Attack2", 0.8f, "LR_UD", "Short2"), new("Attack3", 0.8f, "UD_R", "Short3")],
        "Mace2H" =>
        [
            new("Attack1", 1.15f, "RL", "Med1"), new("Attack2", 1.15f, "RL_UD", "Med2"), new("Attack3", 1.15f, "UD_R", "Med3", Forward),
            new("Block", 1.15f), new("Roll-Forward", 1.15f),
        ],
        "Sword2H" => [new("Attack1", 1.03f, "RL_UD", "Short1"), new("Attack2", 1.03f, "LR", "Short2"), new("Attack3", 1.03f, "UD_R", "Short3"), new("Roll-Forward", 1.15f)],
        "Staff2H" => [new("Attack1", 1.03f, "RL", "Staff1"), new("Attack2", 1.03f, "LR", "Staff2"), new("Attack3", 1.03f, "RL_UD", "Staff3")],
        "Bow" => [new("Attack1", 0.92f, Sfx: "Short1"), new("AttackRange1", 0.86f, Sfx: "Bow1")],
        "Staff1H" => [new("Attack1", 0.92f, Sfx: "Staff1"), new("AttackRange1", 0.98f, Sfx: "NA")],
        _ => [],
    };

    /// <summary>Every category with attack animations.</summary>
    public static readonly string[] Categories = ["Sword1H", "Sword2H", "Axe2H", "Mace1H", "Mace2H", "Bow", "Staff1H", "Staff2H"];
}
