using Keldra.Engine.Audio;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Stats;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>
/// The generated sounds of the characters and spells, registered under the paths the characters' sound sets
/// load them from: voices under "Sounds/Sfx/" + "Hero", "Ally" or "Enemies" + "/" + name + variant number,
/// taunts under the same folder without a number, weapon swings under "Sounds/Sfx/Weapons/", footsteps under
/// "Sounds/Sfx/Steps/", spell sounds under "Sounds/Sfx/Spells/" (a "*" becomes "F" and "M"), hit sounds under
/// "Sounds/Sfx/Impact/". Every name comes from the stat and spell tables; "NA" and empty names are none.
/// </summary>
public static class CharacterSounds
{
    private const string Folder = "Sounds/Sfx/";
    private const string HeroFolder = "Hero";
    private const string AllyFolder = "Ally";
    private const string EnemyFolder = "Enemies";

    // Variants of each voice; the sound set counts them up from 1 until one is missing.
    private const int VoiceVariants = 2;

    // The hit sounds the sound set picks from: name and how many variants it numbers.
    private static readonly (string Name, int Variants)[] Impacts =
        [("Stab_Death", 3), ("Impact_Death", 5), ("Stab_Hit", 2), ("Impact_Hit", 6)];

    private static bool registered;

    /// <summary>
    /// Registers every sound once per process, each in the family its role needs; each clip is made on its
    /// first load. A spell sound that some caster also uses as a voice is made as a spell sound.
    /// </summary>
    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        foreach (var (path, category) in Collect())
            SoundSynth.Register(path, category);
    }

    private static Dictionary<string, SoundCategory> Collect()
    {
        var sounds = new Dictionary<string, SoundCategory>(StringComparer.Ordinal);
        foreach (var female in new[] { false, true })
        {
            var hero = new Hero(true) { IsFemale = female };
            HeroStatsHelper.InitHeroStats(hero);
            Voices(sounds, HeroFolder, [hero.SfxHurtName, hero.SfxAttackName, hero.SfxDeathName]);
            Add(sounds, Folder + "Steps/", hero.SfxSteps, SoundCategory.Steps);
        }
        foreach (var key in EnemyRowKey.All())
            Row(sounds, EnemyFolder, EnemyStatTable.GetRow(key.Type, key.Variant));
        foreach (var type in Enum.GetValues<KDConsts.AllyTypes>())
            Row(sounds, AllyFolder, AllyStatTable.GetRow(type));
        foreach (var type in Enum.GetValues<KDConsts.SpellCardTypes>())
        {
            var card = new GameCardSpell(type);
            SpellSound(sounds, card.SfxImmediate, SoundCategory.Voice);
            SpellSound(sounds, card.SfxCast, SoundCategory.Spell);
        }
        foreach (var (name, variants) in Impacts)
        {
            for (int n = 1; n <= variants; n++)
                Add(sounds, Folder + "Impact/", name + n, SoundCategory.Impact);
        }
        return sounds;
    }

    private static void Row(Dictionary<string, SoundCategory> sounds, string folder, StatRow? row)
    {
        if (row == null)
            return;
        Voices(sounds, folder, [row.SfxDeathName, row.SfxHurtName]);
        Add(sounds, Folder + folder + "/", row.SfxTaunt, SoundCategory.Voice);
        Add(sounds, Folder + "Steps/", row.SfxSteps, SoundCategory.Steps);
        foreach (var kind in row.AttackSounds)
            Add(sounds, Folder + "Weapons/", kind, SoundCategory.Swing);
        foreach (var special in row.Specials)
            SpellSound(sounds, special.SfxImmediate, SoundCategory.Spell);
    }

    private static void Voices(Dictionary<string, SoundCategory> sounds, string folder, IEnumerable<string?> names)
    {
        foreach (var name in names)
        {
            if (IsNone(name))
                continue;
            for (int n = 1; n <= VoiceVariants; n++)
                Add(sounds, Folder + folder + "/", name + n, SoundCategory.Voice);
        }
    }

    private static void SpellSound(Dictionary<string, SoundCategory> sounds, string? name, SoundCategory category)
    {
        if (IsNone(name))
            return;
        foreach (var sex in new[] { "M", "F" })
            Add(sounds, Folder + "Spells/", name!.Replace("*", sex, StringComparison.Ordinal), category);
    }

    private static void Add(Dictionary<string, SoundCategory> sounds, string folder, string? name, SoundCategory category)
    {
        if (IsNone(name))
            return;
        var path = folder + name;
        if (!sounds.TryGetValue(path, out var known) || known != SoundCategory.Spell)
            sounds[path] = category;
    }

    private static bool IsNone(string? name) => string.IsNullOrEmpty(name) || name == "NA";
}
