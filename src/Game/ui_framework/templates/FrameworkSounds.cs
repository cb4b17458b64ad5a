using System.Reflection;
using Keldra.Engine.Audio;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// Generated clips of every music track, of the interface and game-event sounds, of the props and pick-ups and
/// of the items used from the inventory, under the paths the players load.
/// </summary>
public static class FrameworkSounds
{
    /// <summary>The items' use sounds live under this folder of the effects.</summary>
    public const string ItemsFolder = "Items/";

    public static void Register()
    {
        foreach (var track in ConstantTexts(typeof(KDConsts.Musics)))
            MusicTracks.Register(track);
        foreach (var (sound, kind) in Effects())
            SoundSynth.Register(GameUtils.SfxFolder + sound, kind);
    }

    /// <summary>Every effect name the scenes, menus, props and items play, with what it is made of.</summary>
    public static IEnumerable<(string Name, SoundKind Kind)> Effects()
    {
        foreach (var sound in ConstantTexts(typeof(KDConsts.Sfx.General)))
            yield return (sound, sound == KDConsts.Sfx.General.LearnSpell ? new SoundKind(SoundCategory.Spell, SoundVariety.Holy) : SoundCategory.Interface);
        yield return (KDConsts.Sfx.Game.DialogueOpen, SoundCategory.Interface);
        yield return (KDConsts.Sfx.Game.QuestDialogOpen, Event(SoundVariety.Chime));
        yield return (KDConsts.Sfx.Game.NewQuestTask, Event(SoundVariety.Chime));
        yield return (KDConsts.Sfx.Game.SaveCheckpoint, Event(SoundVariety.Chime));
        yield return (KDConsts.Sfx.Game.LevelUp, Event(SoundVariety.Rise));
        yield return (KDConsts.Sfx.Game.QuestCompleted, Event(SoundVariety.Rise));
        yield return (KDConsts.Sfx.Game.GameOver, Event(SoundVariety.Fall));
        yield return (KDConsts.Sfx.Game.Negative, Event(SoundVariety.Denied));
        yield return (KDConsts.Sfx.Env.BarrelBreak, new SoundKind(SoundCategory.Impact, SoundVariety.WoodBreak));
        yield return (KDConsts.Sfx.Env.UrnBreak, new SoundKind(SoundCategory.Impact, SoundVariety.PotteryBreak));
        yield return (KDConsts.Sfx.Env.DropOthers, new SoundKind(SoundCategory.Impact, SoundVariety.Thud));
        yield return (KDConsts.Sfx.Env.DropPotion, SoundCategory.Potion);
        yield return (KDConsts.Sfx.Env.PickupCoin, SoundCategory.Coin);
        foreach (var name in ItemSounds())
            yield return (ItemsFolder + name, SoundCategory.Potion);
    }

    private static SoundKind Event(SoundVariety phrase) => new(SoundCategory.Interface, phrase);

    private static IEnumerable<string> ItemSounds()
        => Enum.GetValues<KDConsts.ItemCardTypes>()
            .Select(type => GameCardItemHelper.GetItemDefinition(type).SfxName)
            .Where(name => !string.IsNullOrEmpty(name))
            .Distinct(StringComparer.Ordinal);

    private static IEnumerable<string> ConstantTexts(Type constants)
        => constants.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);
}
