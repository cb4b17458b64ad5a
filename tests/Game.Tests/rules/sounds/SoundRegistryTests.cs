using System.Reflection;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Content;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Modes.Arena;
using Vantor.KeldraARPG1.Modes.Runner;
using Vantor.KeldraARPG1.Scenes;
using Vantor.KeldraARPG1.Templates;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules.sounds;

/// <summary>
/// Every effect name the scenes, menus, props, items, the runner and the arena can ask for loads through the
/// resources as an audible clip. The names are read from the constants and tables the players use, not from
/// the registry, so a sound that is played but never made shows up here.
/// </summary>
public sealed class SoundRegistryTests : IDisposable
{
    private const string Folder = "Sounds/Sfx/";
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    private static IEnumerable<string> Constants(Type type)
        => type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);

    private static IEnumerable<string> EveryEffectAsked()
    {
        foreach (var group in new[] { typeof(Sfx.General), typeof(Sfx.Game), typeof(Sfx.Env) })
        {
            foreach (var name in Constants(group))
                yield return Folder + name;
        }
        foreach (var kind in Constants(typeof(Sfx.Weapons)).Concat(WeaponSounds.Kinds))
            yield return Folder + "Weapons/" + kind;
        foreach (var name in new[] { GameScene.DropSfx, GameScene.DropPotionSfx, GameScene.CoinSfx, GameScene.NegativeSfx,
                     GameScene.LevelUpSfx, ShopBaseScene.CoinSfx, FightingGameScene.GameOverSfx })
            yield return Folder + name;
        foreach (var type in Enum.GetValues<ItemCardTypes>())
        {
            var sound = GameCardItemHelper.GetItemDefinition(type).SfxName;
            if (!string.IsNullOrEmpty(sound))
                yield return Folder + FrameworkSounds.ItemsFolder + sound;
        }
        foreach (var urn in new[] { false, true })
        {
            var prop = new GameObject("prop").AddComponent<BreakableObject>();
            prop.IsSfxUrn = urn;
            yield return Folder + prop.BreakSound;
        }
        yield return HorseCharSounds.StepsClip;
        yield return HorseCharSounds.DeathClip;
        yield return HorseCharSounds.SuccessClip;
        yield return HorseCharSounds.CoinClip;
        yield return HorseCharSounds.CompleteClip;
        foreach (var set in FighterSoundSets.All)
        {
            foreach (var name in set.VoiceNames.Concat(set.Attacks).Append(set.Block))
                yield return Folder + name;
        }
    }

    [Fact]
    public void EverySoundTheGameAsksForLoadsAsAnAudibleClip()
    {
        UIFrameworkResources.Register();
        ContentResources.Register();
        RunnerScenes.Register();
        FighterBodies.Register();

        var asked = EveryEffectAsked().Distinct().ToList();
        var silent = asked.Where(path => Resources.Load<AudioClip>(path) is not { } clip || Peak(clip) < 0.1f).ToList();

        Assert.Contains(Folder + Sfx.Game.LevelUp, asked);
        Assert.Contains(Folder + FrameworkSounds.ItemsFolder + "PotionHp", asked);
        Assert.Empty(silent);
    }

    private static float Peak(AudioClip clip)
    {
        var samples = new float[clip.samples];
        clip.GetData(samples, 0);
        return samples.Length == 0 ? 0f : samples.Max(MathF.Abs);
    }
}
