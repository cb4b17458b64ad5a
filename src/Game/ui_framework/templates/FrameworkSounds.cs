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
        foreach (var (sound, category) in Effects())
            SoundSynth.Register(GameUtils.SfxFolder + sound, category);
    }

    /// <summary>Every effect name the scenes, menus, props and items play, with the family it is made in.</summary>
    public static IEnumerable<(string Name, SoundCategory Category)> Effects()
    {
        foreach (var sound in ConstantTexts(typeof(KDConsts.Sfx.General)))
            yield return (sound, sound == KDConsts.Sfx.General.LearnSpell ? SoundCategory.Spell : SoundCategory.Interface);
        foreach (var sound in ConstantTexts(typeof(KDConsts.Sfx.Game)))
            yield return (sound, sound == KDConsts.Sfx.Game.LevelUp ? SoundCategory.Spell : SoundCategory.Interface);
        yield return (KDConsts.Sfx.Env.BarrelBreak, SoundCategory.Impact);
        yield return (KDConsts.Sfx.Env.UrnBreak, SoundCategory.Impact);
        yield return (KDConsts.Sfx.Env.DropOthers, SoundCategory.Impact);
        yield return (KDConsts.Sfx.Env.DropPotion, SoundCategory.Potion);
        yield return (KDConsts.Sfx.Env.PickupCoin, SoundCategory.Coin);
        foreach (var name in ItemSounds())
            yield return (ItemsFolder + name, SoundCategory.Potion);
    }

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
