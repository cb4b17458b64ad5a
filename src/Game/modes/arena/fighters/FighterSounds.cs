using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>
/// Generated clips of every sound a fighter names (the punches, the block, the hero's and the opponents' voices)
/// that no other part of the game has registered already.
/// </summary>
public static class FighterSounds
{
    private static readonly string[] Kits = ["Weapons/FightingAttack1", "Weapons/FightingAttack2", "Weapons/FightingAttack3", "Weapons/FightingBlock1"];

    private static readonly string[] Voices = ["Ally/barbarian-brog", "Enemies/exterminator", "Enemies/trollfight"];

    public static void Register()
    {
        var names = new List<string>(Kits);
        foreach (string sex in new[] { "F", "M" })
            names.AddRange(["Hero/Taunt" + sex + "1", "Hero/Death" + sex + "1", "Hero/Hurt" + sex + "1", "Hero/Hurt" + sex + "2", "Hero/Hurt" + sex + "3"]);
        foreach (string voice in Voices)
            names.AddRange([voice + "-taunt1", voice + "-dead1", voice + "-hurt1", voice + "-hurt2", voice + "-hurt3"]);
        names.AddRange(["Enemies/ogre-taunt2", "Enemies/ogre-dead1", "Enemies/ogre-hurt1", "Enemies/ogre-hurt2", "Enemies/ogre-hurt3"]);
        foreach (string path in names.Select(name => GameUtils.SfxFolder + name).Where(path => !Resources.IsRegistered(path)))
            SoundSynth.Register(path);
    }
}
