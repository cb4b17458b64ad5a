using Keldra.Engine.Audio;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>
/// The generated sounds of the characters and spells, registered under the paths the characters' sound sets
/// load them from: voices under "Sounds/Sfx/" + "Hero", "Ally" or "Enemies" + "/" + name + variant number,
/// taunts under the same folder without a number, weapon swings under "Sounds/Sfx/Weapons/", footsteps under
/// "Sounds/Sfx/Steps/" (the hero's one loop for each ground and pace, <see cref="StepsName"/>), spell sounds under
/// "Sounds/Sfx/Spells/" (a "*" becomes "F" and "M"), hit sounds under "Sounds/Sfx/Impact/". Every name comes from
/// the stat and spell tables; "NA" and empty names are none. The paths are registered from their written-out list
/// (<see cref="CharacterSoundList"/>), so the start reads no table; the tables are read for the sounds' kinds when
/// the first of them is made.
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
    private static Dictionary<string, SoundKind>? kinds;

    /// <summary>The hero's footsteps of a set on a ground at a pace: "steps-hero-std-stone-run".</summary>
    public static string StepsName(string set, GroundKind ground, bool running)
        => set + "-" + ground.ToString().ToLowerInvariant() + (running ? "-run" : "-walk");

    /// <summary>What the sound under a path is made of; null for a path that is none of the characters' sounds.</summary>
    public static SoundKind? KindOf(string path) => FromTables().TryGetValue(path, out var kind) ? kind : null;

    /// <summary>Every sound the stat and spell tables name, by path, with what it is made of.</summary>
    internal static IReadOnlyDictionary<string, SoundKind> FromTables() => kinds ??= Collect();

    /// <summary>
    /// Registers every sound once per process, each in the family its role needs; each clip is made on its
    /// first load. A spell sound that some caster also uses as a voice is made as a spell sound. A listed path
    /// the tables no longer name is made by its path's keywords.
    /// </summary>
    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        foreach (var name in CharacterSoundList.Names)
        {
            string path = Folder + name;
            SoundSynth.Register(path, () => KindOf(path) ?? SoundSynth.CategoryOf(path));
        }
    }

    private static Dictionary<string, SoundKind> Collect()
    {
        var sounds = new Dictionary<string, SoundKind>(StringComparer.Ordinal);
        foreach (var female in new[] { false, true })
        {
            var hero = new Hero(true) { IsFemale = female };
            HeroStatsHelper.InitHeroStats(hero);
            foreach (var name in new[] { hero.SfxHurtName, hero.SfxAttackName, hero.SfxDeathName })
                Voices(sounds, HeroFolder, name, VoiceFamilies.Hero(female, VoiceFamilies.MoodOf(name)));
            foreach (var ground in Enum.GetValues<GroundKind>())
            {
                foreach (var running in new[] { false, true })
                    Add(sounds, Folder + "Steps/", StepsName(hero.SfxSteps, ground, running), SoundKind.Steps(running ? SoundVariety.Run : SoundVariety.Walk, ground));
            }
        }
        foreach (var key in EnemyRowKey.All())
            Row(sounds, EnemyFolder, EnemyStatTable.GetRow(key.Type, key.Variant));
        foreach (var type in Enum.GetValues<KDConsts.AllyTypes>())
            Row(sounds, AllyFolder, AllyStatTable.GetRow(type));
        foreach (var type in Enum.GetValues<KDConsts.SpellCardTypes>())
        {
            var card = new GameCardSpell(type);
            SpellVoice(sounds, card.SfxImmediate);
            SpellSound(sounds, card.SfxCast);
        }
        foreach (var (name, variants) in Impacts)
        {
            for (int n = 1; n <= variants; n++)
                Add(sounds, Folder + "Impact/", name + n, SoundKinds.Hit(name));
        }
        return sounds;
    }

    private static void Row(Dictionary<string, SoundKind> sounds, string folder, StatRow? row)
    {
        if (row == null)
            return;
        SoundKind? voice = null;
        foreach (var name in new[] { row.SfxDeathName, row.SfxHurtName, row.SfxTaunt })
        {
            if (IsNone(name))
                continue;
            var kind = VoiceFamilies.Of(name!, VoiceFamilies.MoodOf(name!));
            if (kind == null)
                LogHelper.LogDebug("No voice family for " + name);
            voice ??= kind;
            var chosen = kind ?? SoundKind.Voice(SoundVariety.Man, 1f, VoiceFamilies.MoodOf(name!));
            if (name == row.SfxTaunt)
                Add(sounds, Folder + folder + "/", name, chosen);
            else
                Voices(sounds, folder, name, chosen);
        }
        Add(sounds, Folder + "Steps/", row.SfxSteps, new SoundKind(SoundCategory.Steps, SoundVariety.Walk));
        foreach (var kind in row.AttackSounds)
            Add(sounds, Folder + "Weapons/", kind, SoundKinds.Weapon(kind, SoundKinds.CreatureWeapon(voice)));
        foreach (var special in row.Specials)
            SpellSound(sounds, special.SfxImmediate);
    }

    private static void Voices(Dictionary<string, SoundKind> sounds, string folder, string? name, SoundKind kind)
    {
        if (IsNone(name))
            return;
        for (int n = 1; n <= VoiceVariants; n++)
            Add(sounds, Folder + folder + "/", name + n, kind);
    }

    /// <summary>A spell's shout, in the caster's voice: "*" stands for the hero's sex.</summary>
    private static void SpellVoice(Dictionary<string, SoundKind> sounds, string? name)
    {
        if (IsNone(name))
            return;
        foreach (var female in new[] { false, true })
            Add(sounds, Folder + "Spells/", name!.Replace("*", female ? "F" : "M", StringComparison.Ordinal), VoiceFamilies.Hero(female, VoiceMood.Call));
    }

    private static void SpellSound(Dictionary<string, SoundKind> sounds, string? name)
    {
        if (IsNone(name))
            return;
        foreach (var sex in new[] { "M", "F" })
        {
            var path = name!.Replace("*", sex, StringComparison.Ordinal);
            Add(sounds, Folder + "Spells/", path, SoundKinds.Spell(path));
        }
    }

    private static void Add(Dictionary<string, SoundKind> sounds, string folder, string? name, SoundKind kind)
    {
        if (IsNone(name))
            return;
        var path = folder + name;
        if (!sounds.TryGetValue(path, out var known) || known.Category != SoundCategory.Spell)
            sounds[path] = kind;
    }

    private static bool IsNone(string? name) => string.IsNullOrEmpty(name) || name == "NA";
}
