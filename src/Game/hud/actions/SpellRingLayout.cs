namespace Vantor.KeldraARPG1.Panels;

/// <summary>How the spell buttons sit on their ring for a number of castable spells: button size and gap in interface units, angles in degrees counter-clockwise from the right.</summary>
public sealed record SpellRingLayout(float ButtonSize, float Gap, float FirstAngle, float AngleStep)
{
    public static SpellRingLayout For(int castableSpells) => castableSpells switch
    {
        <= 2 => new SpellRingLayout(98f, 8f, 190f, -60f),
        3 => new SpellRingLayout(87f, 6f, 202f, -52f),
        4 => new SpellRingLayout(85f, 0f, 217f, -48f),
        5 => new SpellRingLayout(72f, 1f, 230f, -45f),
        6 => new SpellRingLayout(64f, 5f, 235f, -40f),
        7 => new SpellRingLayout(62f, 5f, 240f, -35f),
        _ => new SpellRingLayout(58f, 5f, 255f, -34f),
    };

    /// <summary>The distance of the buttons' centres from the attack button's centre, for an attack button of that width.</summary>
    public float Radius(float attackButtonWidth) => Gap + ButtonSize * 1.4142f * 0.5f + attackButtonWidth * 0.5f;
}
