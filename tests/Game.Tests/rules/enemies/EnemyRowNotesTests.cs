using System.Globalization;
using System.Text.RegularExpressions;
using Vantor.KeldraARPG1.Engine.Stats;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules.enemies;

/// <summary>
/// The number rows carry notes of which rows shoot and how many special attacks they have; the weapon and
/// special-attack tables are written separately, so a row copied wrong in either shows up here.
/// </summary>
public class EnemyRowNotesTests
{
    // Every row with a ranged weapon or special attacks, as the number rows note it; all others have neither.
    private const string Notes = """
        goblin archer: ranged
        goblin wizard: ranged, 1 special
        skeleton warrior: 1 special
        skeleton archer: ranged
        skeleton wizard: ranged, 1 special
        boss_arachnya warrior: 1 special
        zombie_leader regular: 1 special
        troll_giant warrior: 1 special
        orc archer: ranged
        orc wizard: ranged, 1 special
        ogre warrior: 1 special
        wraith wizard: ranged, 1 special
        cyclop_leader warrior: 1 special
        lizard archer: ranged
        boss_axemaster warrior: 2 special
        fat_ogre warrior: 1 special
        boss_destroyer warrior: 2 special
        boss_fire_demon warrior: 2 special
        ratkin archer: ranged
        ratkin wizard: ranged, 1 special
        ratkin_leader warrior: 1 special
        beasts wizard: ranged, 1 special
        pighead warrior: 1 special
        poison_claw wizard: ranged
        insect wizard: ranged
        centaur warrior: 1 special
        parazite_slug warrior: ranged, 1 special
        parazite_hunter warrior: 1 special
        parazite_juggernaut warrior: 1 special
        boss_reptil warrior: 1 special
        demon_dog wizard: ranged, 1 special
        rain_mage warrior: ranged, 1 special
        white_ghost warrior: ranged, 1 special
        boss_dragon warrior: 2 special
        troll wizard: ranged, 1 special
        lizard_leader warrior: 1 special
        boss_leviathan warrior: 1 special
        boss_twinsdemon wizard: ranged
        merc_evil_priest warrior: ranged
        merc_golem1 warrior: 1 special
        merc_golem2 warrior: 1 special
        merc_golem3 warrior: 1 special
        merc_golem4 warrior: 1 special
        elven archer: ranged
        elven wizard: ranged
        elven_giant warrior: 1 special
        dark_priest warrior: ranged, 2 special
        human_armored warrior: 1 special
        tower_crystal warrior: ranged
        tower_crystal archer: ranged
        tower_bow warrior: ranged
        boss_gloryarmor warrior: 1 special
        boss_slaughter warrior: 1 special
        boss_demonlord warrior: 1 special
        boss_cerberus warrior: 1 special
        boss_chaosknight warrior: 1 special
        boss_overlord warrior: 1 special
        boss_thief warrior: ranged, 1 special
        boss_gloryarmor2 warrior: 1 special
        boss_cultleader warrior: ranged, 2 special
        boss_thomas warrior: 3 special
        boss_goddess warrior: ranged, 4 special
        undead_mage warrior: ranged, 1 special
        dark_mage warrior: ranged, 1 special
        armor_fighter wizard: ranged, 1 special
        minotaur warrior: 1 special
        a5_golem_fire warrior: 1 special
        a5_golem_ice warrior: 1 special
        a5_golem_stone warrior: 1 special
        a5_helldog warrior: 1 special
        a5_evil_girl warrior: 1 special
        a5_berserker warrior: 1 special
        a5_skeleton warrior: 1 special
        a5_lancer warrior: 1 special
        a5_lord_king warrior: 1 special
        a5_hell_lord warrior: 1 special
        a5_evil_lich warrior: ranged, 1 special
        a5_bone_mage warrior: ranged, 1 special
        a5_death warrior: 3 special
        a5_foxy warrior: ranged, 1 special
        a5_cyclop warrior: 1 special
        """;

    private static Dictionary<EnemyRowKey, (bool IsRanged, int Specials)> ParseNotes() =>
        Notes.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToDictionary(
            line => Key(line[..line.IndexOf(':')]),
            line => (line.Contains("ranged"), Specials(line)));

    private static int Specials(string line)
    {
        var match = Regex.Match(line, @"(\d+) special");
        return match.Success ? int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : 0;
    }

    private static EnemyRowKey Key(string text)
    {
        var parts = text.Split(' ');
        return new EnemyRowKey(Enum.Parse<EnemiesTypes>(parts[0]), Enum.Parse<EnemiesVariants>(parts[1]));
    }

    [Fact]
    public void EveryRowShootsAndCastsExactlyAsItsNoteSays()
    {
        var notes = ParseNotes();
        var mismatches = new List<string>();
        foreach (var key in EnemyRowKey.All())
        {
            var row = EnemyStatTable.GetRow(key.Type, key.Variant)!;
            var expected = notes.GetValueOrDefault(key);
            if ((row.Ranged != null) != expected.IsRanged || row.Specials.Count != expected.Specials)
                mismatches.Add(key + ": ranged " + (row.Ranged != null) + ", specials " + row.Specials.Count);
        }

        Assert.Empty(mismatches);
    }

    [Fact]
    public void TheTableHoldsItsWholeCount()
    {
        var rows = EnemyRowKey.All().Select(k => EnemyStatTable.GetRow(k.Type, k.Variant)).ToList();

        Assert.Equal(128, rows.Count);
        Assert.All(rows, Assert.NotNull);
        Assert.Equal(106, EnemyRowKey.All().Select(k => k.Type).Distinct().Count());
        Assert.Equal(80, rows.Sum(r => r!.Specials.Count));
        Assert.Equal(35, rows.Count(r => r!.Ranged != null));
    }

    [Fact]
    public void EveryAttackOptionHasItsSound()
    {
        foreach (var key in EnemyRowKey.All())
        {
            var row = EnemyStatTable.GetRow(key.Type, key.Variant)!;
            Assert.InRange(row.AttackLengths.Count, 1, 3);
            Assert.True(row.AttackSounds.Count == row.AttackLengths.Count, key + " has a sound per option");
            Assert.False(string.IsNullOrEmpty(row.SfxDeathName), key + " has a death sound");
        }
    }
}
