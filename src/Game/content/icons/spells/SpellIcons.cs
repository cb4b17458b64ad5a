using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// The spell atlas: one tile per spell type, named as the spell card names its image (category, "_", type:
/// "elemental_Fireball"). The tile takes the colour of the spell's branch of the tree (wrath red, elemental
/// indigo, holy gold, ranger green, masteries steel, enemy purple); the glyph on it shows what the spell does,
/// in the colour of its element.
/// </summary>
internal static class SpellIcons
{
    private static Dictionary<string, SpellCardTypes>? types;

    public static IReadOnlyCollection<string> Names => Types.Keys;

    private static Dictionary<string, SpellCardTypes> Types => types ??= Enum.GetValues<SpellCardTypes>()
        .ToDictionary(t => new GameCardSpell(t).GetImageFileNameNoPath(), t => t, StringComparer.Ordinal);

    public static Action<IconCanvas>? Painter(string spriteName)
    {
        if (!Types.TryGetValue(spriteName, out var type))
            return null;
        var category = Enum.Parse<SpellCategories>(spriteName[..spriteName.IndexOf('_', StringComparison.Ordinal)]);
        var (glyph, element) = GlyphOf(type);
        return canvas =>
        {
            Tile(canvas, TileColour(category));
            SpellGlyphs.Draw(canvas, glyph, element);
        };
    }

    private static Color TileColour(SpellCategories category) => category switch
    {
        SpellCategories.wrath => new Color(0.55f, 0.16f, 0.12f),
        SpellCategories.elemental => new Color(0.22f, 0.2f, 0.55f),
        SpellCategories.holy => new Color(0.62f, 0.48f, 0.14f),
        SpellCategories.ranger => new Color(0.17f, 0.42f, 0.2f),
        SpellCategories.masteries => new Color(0.32f, 0.35f, 0.42f),
        _ => new Color(0.32f, 0.12f, 0.34f),
    };

    private static void Tile(IconCanvas canvas, Color colour)
    {
        var tile = Shapes.Box(Vector2.Zero, new Vector2(0.96f), 0.2f);
        canvas.Fill(tile, Palette.Shade(colour, 1.6f));
        canvas.Fill(tile.Rounded(-0.07f), new Paint(colour, 0.55f, 0.35f, true));
        canvas.Fill(tile.Rounded(-0.07f).Shell(0.012f), Palette.WithAlpha(Palette.Shade(colour, 0.5f), 0.8f));
    }

    private static (SpellGlyph Glyph, Element Element) GlyphOf(SpellCardTypes type) => type switch
    {
        SpellCardTypes.Stomp => (SpellGlyph.Quake, Element.Earth),
        SpellCardTypes.BladeGuard => (SpellGlyph.Blades, Element.None),
        SpellCardTypes.ChargedHit => (SpellGlyph.Impact, Element.Fire),
        SpellCardTypes.Frenzy => (SpellGlyph.Claw, Element.Blood),
        SpellCardTypes.StoneSkin => (SpellGlyph.Shield, Element.Earth),
        SpellCardTypes.Berserker => (SpellGlyph.Rage, Element.Blood),
        SpellCardTypes.BattleCry => (SpellGlyph.Shout, Element.Holy),
        SpellCardTypes.Fireball => (SpellGlyph.Orb, Element.Fire),
        SpellCardTypes.Firestorm => (SpellGlyph.Flame, Element.Fire),
        SpellCardTypes.GlowingBoulder => (SpellGlyph.Boulder, Element.Fire),
        SpellCardTypes.FireDemon => (SpellGlyph.Demon, Element.Fire),
        SpellCardTypes.IcyBarrier => (SpellGlyph.Barrier, Element.Ice),
        SpellCardTypes.Blizzard => (SpellGlyph.Snowflake, Element.Ice),
        SpellCardTypes.FrostNova => (SpellGlyph.Nova, Element.Ice),
        SpellCardTypes.LightningStrike => (SpellGlyph.Bolt, Element.Lightning),
        SpellCardTypes.ElectricTornado => (SpellGlyph.Swirl, Element.Lightning),
        SpellCardTypes.Healing => (SpellGlyph.Cross, Element.Heal),
        SpellCardTypes.ProtectiveShield => (SpellGlyph.Shield, Element.Holy),
        SpellCardTypes.Restoration => (SpellGlyph.Heart, Element.Heal),
        SpellCardTypes.SpeedBlessing => (SpellGlyph.Wings, Element.Wind),
        SpellCardTypes.IceProtector => (SpellGlyph.Shield, Element.Ice),
        SpellCardTypes.ThornsAura => (SpellGlyph.Thorns, Element.Heal),
        SpellCardTypes.SwordMaster => (SpellGlyph.Sword, Element.None),
        SpellCardTypes.AxeMaster => (SpellGlyph.Axe, Element.None),
        SpellCardTypes.MaceMaster => (SpellGlyph.Mace, Element.None),
        SpellCardTypes.BowMaster => (SpellGlyph.Bow, Element.None),
        SpellCardTypes.StaffMaster => (SpellGlyph.Staff, Element.Ithral),
        SpellCardTypes.Multishot => (SpellGlyph.Arrows, Element.None),
        SpellCardTypes.ArrowRain => (SpellGlyph.ArrowRain, Element.None),
        SpellCardTypes.ExplodingArrows => (SpellGlyph.Arrow, Element.Fire),
        SpellCardTypes.FreezingArrows => (SpellGlyph.Arrow, Element.Ice),
        SpellCardTypes.ThunderArrows => (SpellGlyph.Arrow, Element.Lightning),
        SpellCardTypes.CursedArrows => (SpellGlyph.Arrow, Element.Shadow),
        SpellCardTypes.EnemyStdDamageAoE => (SpellGlyph.Nova, Element.Shadow),
        SpellCardTypes.EnemyStdChargedHit => (SpellGlyph.Impact, Element.Earth),
        SpellCardTypes.EnemyStdSummonSpiders or SpellCardTypes.EnemyStdSummonSkeletons
            or SpellCardTypes.EnemyStdSummonArmorFighter => (SpellGlyph.Skull, Element.Shadow),
        SpellCardTypes.EnemyStdSummonGhostTiger => (SpellGlyph.Claw, Element.Ice),
        SpellCardTypes.EnemyStdCharge => (SpellGlyph.Swirl, Element.Wind),
        SpellCardTypes.EnemyStdStompAoE => (SpellGlyph.Quake, Element.Earth),
        SpellCardTypes.EnemyStdBreathAoE => (SpellGlyph.Flame, Element.Fire),
        SpellCardTypes.EnemyStdSlowAoE => (SpellGlyph.Drop, Element.Shadow),
        SpellCardTypes.EnemyStdCleaveAttack => (SpellGlyph.Blades, Element.Lightning),
        SpellCardTypes.EnemyStdLineAoE => (SpellGlyph.Bolt, Element.Holy),
        SpellCardTypes.EnemySurroundDamageAoE => (SpellGlyph.Spin, Element.Wind),
        SpellCardTypes.EnemyStdDamageSlowAoE => (SpellGlyph.Drop, Element.Poison),
        SpellCardTypes.EnemyIthralBall => (SpellGlyph.Orb, Element.Ithral),
        SpellCardTypes.EnemyTornado => (SpellGlyph.Swirl, Element.Wind),
        SpellCardTypes.EnemyGoddessSlowAoE => (SpellGlyph.Snowflake, Element.Ice),
        SpellCardTypes.EnemyGoddessIceBall => (SpellGlyph.Orb, Element.Ice),
        SpellCardTypes.EnemyGoddessShield => (SpellGlyph.Shield, Element.Ice),
        SpellCardTypes.AllyHealing => (SpellGlyph.Cross, Element.Heal),
        SpellCardTypes.AllyFirePillar => (SpellGlyph.Flame, Element.Fire),
        SpellCardTypes.AllyShadowPillar => (SpellGlyph.Flame, Element.Shadow),
        SpellCardTypes.AllyLifeRestoration => (SpellGlyph.Heart, Element.Heal),
        SpellCardTypes.PoisonedBlade => (SpellGlyph.Sword, Element.Poison),
        SpellCardTypes.SpinningAttack => (SpellGlyph.Spin, Element.None),
        SpellCardTypes.Shout => (SpellGlyph.Shout, Element.Wind),
        SpellCardTypes.EnchantFire => (SpellGlyph.Sword, Element.Fire),
        _ => (SpellGlyph.Orb, Element.None),
    };
}
