using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Templates;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules.sounds;

/// <summary>
/// Every sound a character's sound set asks for, read from the records the tables build (not from the
/// registry), loads through the resources as a clip made in the family its role needs: a voice sounds like
/// a voice, a swing like a swing. A name only registered by its path's keywords would come out wrong.
/// </summary>
public sealed class CharacterSoundsTests : IDisposable
{
    private const string Sfx = "Sounds/Sfx/";
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    private sealed record Asked(string Path, SoundCategory Family, string Who);

    private static IEnumerable<Asked> VoicesOf(LevelCharacter character, string folder, string who)
    {
        foreach (var name in new[] { character.SfxDeathName, character.SfxHurtName, character.SfxAttackName })
        {
            if (name is not ("" or "NA"))
                yield return new Asked(Sfx + folder + "/" + name + "1", SoundCategory.Voice, who);
        }
        if (character.SfxTaunt.Length > 0)
            yield return new Asked(Sfx + folder + "/" + character.SfxTaunt, SoundCategory.Voice, who);
        // The hero's footsteps change with the ground under him and his pace.
        if (character is Hero && character.SfxSteps.Length > 0)
        {
            foreach (var ground in Enum.GetValues<GroundKind>())
            {
                foreach (var running in new[] { false, true })
                    yield return new Asked(Sfx + "Steps/" + CharacterSounds.StepsName(character.SfxSteps, ground, running), SoundCategory.Steps, who);
            }
        }
        else if (character.SfxSteps.Length > 0)
        {
            yield return new Asked(Sfx + "Steps/" + character.SfxSteps, SoundCategory.Steps, who);
        }
        foreach (var spell in character.Spells)
        {
            foreach (var asked in SpellSounds(spell.SfxImmediate, SoundCategory.Spell, who + " " + spell.SpellType))
                yield return asked;
        }
    }

    private static IEnumerable<Asked> SpellSounds(string? name, SoundCategory family, string who)
    {
        if (string.IsNullOrEmpty(name))
            yield break;
        foreach (var sex in new[] { "F", "M" })
            yield return new Asked(Sfx + "Spells/" + name.Replace("*", sex, StringComparison.Ordinal), family, who);
    }

    private static List<Asked> EverySoundAsked()
    {
        var asked = new List<Asked>();
        foreach (var female in new[] { false, true })
        {
            var hero = new Hero();
            hero.SetFemale(female);
            asked.AddRange(VoicesOf(hero, "Hero", "hero"));
        }
        foreach (var key in EnemyRowKey.All())
        {
            var enemy = new Enemy(key.Type, key.Variant, EnemiesGrades.normal, 20);
            string who = key.Type + "/" + key.Variant;
            asked.AddRange(VoicesOf(enemy, "Enemies", who));
            asked.AddRange(enemy.SfxTypes.Values.Where(kind => kind is not ("" or "NA"))
                .Select(kind => new Asked(Sfx + "Weapons/" + kind, SoundCategory.Swing, who)));
        }
        foreach (var type in Enum.GetValues<AllyTypes>().Where(t => AllyStatTable.GetRow(t) != null))
        {
            var ally = new Ally(type, 20);
            asked.AddRange(VoicesOf(ally, "Ally", type.ToString()));
            asked.AddRange(ally.SfxTypes.Values.Where(kind => kind is not ("" or "NA"))
                .Select(kind => new Asked(Sfx + "Weapons/" + kind, SoundCategory.Swing, type.ToString())));
        }
        foreach (var type in Enum.GetValues<SpellCardTypes>())
        {
            for (int level = 1; level <= Spells.DefaultMaxLevel; level++)
            {
                var spell = new Vantor.KeldraARPG1.Domain.Cards.GameCardSpell(type, level);
                asked.AddRange(SpellSounds(spell.SfxImmediate, SoundCategory.Voice, "spell " + type));
                asked.AddRange(SpellSounds(spell.SfxCast, SoundCategory.Spell, "spell " + type));
            }
        }
        foreach (var (name, count) in new[] { ("Stab_Death", 3), ("Impact_Death", 5), ("Stab_Hit", 2), ("Impact_Hit", 6) })
            asked.AddRange(Enumerable.Range(1, count).Select(n => new Asked(Sfx + "Impact/" + name + n, SoundCategory.Impact, "hits")));
        return asked;
    }

    [Fact]
    public void EverySoundOfTheCharacterAndSpellTablesLoadsAsAClipOfItsFamily()
    {
        UIFrameworkResources.Register();
        var asked = EverySoundAsked();
        // A spell sound that is also some caster's voice is made as a spell sound.
        var families = asked.GroupBy(a => a.Path).ToDictionary(g => g.Key,
            g => g.Any(a => a.Family == SoundCategory.Spell) ? SoundCategory.Spell : g.First().Family);

        var wrong = new List<string>();
        foreach (var (path, family) in families)
        {
            var clip = Resources.Load<AudioClip>(path);
            if (clip == null)
            {
                wrong.Add("missing " + path + " (" + asked.First(a => a.Path == path).Who + ")");
                continue;
            }
            if (CharacterSounds.KindOf(path) is not { } kind || kind.Category != family)
            {
                wrong.Add("not a " + family + " sound: " + path);
                continue;
            }
            var expected = SoundSynth.Create(path, kind);
            var samples = new float[clip.samples];
            var expectedSamples = new float[expected.samples];
            clip.GetData(samples, 0);
            expected.GetData(expectedSamples, 0);
            if (!samples.AsSpan().SequenceEqual(expectedSamples))
                wrong.Add("not made as registered: " + path);
        }

        Assert.True(families.Count > 300, "only " + families.Count + " sounds were asked for");
        Assert.Empty(wrong);
    }

    /// <summary>The start registers the written-out list; it must name what the tables name, no more and no less.</summary>
    [Fact]
    public void TheWrittenOutListHoldsEverySoundTheTablesName()
    {
        var fromTables = CharacterSounds.FromTables().Keys.Select(path => path[Sfx.Length..]).ToHashSet(StringComparer.Ordinal);
        var listed = CharacterSoundList.Names.ToHashSet(StringComparer.Ordinal);

        Assert.Equal(CharacterSoundList.Names.Length, listed.Count);
        Assert.Empty(fromTables.Except(listed).Order(StringComparer.Ordinal));
        Assert.Empty(listed.Except(fromTables).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void EveryDeathAndHurtSoundOfTheEnemyAndAllyTablesIsARealName()
    {
        var rows = EnemyRowKey.All().Select(k => (Who: k.Type + "/" + k.Variant, Row: EnemyStatTable.GetRow(k.Type, k.Variant)!))
            .Concat(Enum.GetValues<AllyTypes>().Where(t => AllyStatTable.GetRow(t) != null).Select(t => (Who: t.ToString(), Row: AllyStatTable.GetRow(t)!)));

        var placeholders = rows
            .Where(r => !(r.Row.SfxDeathName == "NA" || r.Row.SfxDeathName.EndsWith("-dead", StringComparison.Ordinal))
                || !(r.Row.SfxHurtName == "NA" || r.Row.SfxHurtName.EndsWith("-hurt", StringComparison.Ordinal)))
            .Select(r => r.Who + ": " + r.Row.SfxDeathName + ", " + r.Row.SfxHurtName)
            .ToList();

        Assert.Empty(placeholders);
    }

    [Fact]
    public void EveryVoiceOfTheEnemyAndAllyTablesHasACreature()
    {
        var rows = EnemyRowKey.All().Select(k => EnemyStatTable.GetRow(k.Type, k.Variant)!)
            .Concat(Enum.GetValues<AllyTypes>().Select(AllyStatTable.GetRow).Where(r => r != null).Select(r => r!));
        var unknown = rows.SelectMany(r => new[] { r.SfxDeathName, r.SfxHurtName, r.SfxTaunt })
            .Where(name => name is not (null or "" or "NA"))
            .Where(name => VoiceFamilies.Of(name!, VoiceMood.Call) == null)
            .Distinct()
            .ToList();

        Assert.Empty(unknown);
    }
}
