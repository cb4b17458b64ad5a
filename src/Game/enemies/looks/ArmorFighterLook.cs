using Vantor.KeldraARPG1.Common;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Armour fighters: a caster model, or one of four warrior models drawn evenly, each with its own colourings.</summary>
public sealed class ArmorFighterLook : IKindLook
{
    public const string Folder = "Enemies/armor_fighter/";
    public const string WizardModel = "armor_fighter_wizard";

    public static readonly string[] WarriorModels = ["armor_fighter_warrior_A", "armor_fighter_warrior_B", "armor_fighter_warrior_C", "armor_fighter_warrior_D"];

    public static readonly TextureSwap Textures = new(Folder, TextureRenaming.LastUnderscore);

    private static readonly string[][] WarriorColourings = [["A1", "A2"], ["B1", "B2", "B3", "B4"], ["C1", "C2", "C3", "C4"], ["D1", "D2"]];

    /// <summary>The template of a new fighter and the number of the warrior model drawn (0 for the caster).</summary>
    public static (string Path, int ModelNumber) PickModel(EnemiesVariants variant)
    {
        if (variant == EnemiesVariants.wizard)
            return (Folder + WizardModel, 0);
        int number = KDGameContext.Rnd.Next(WarriorModels.Length);
        return (Folder + WarriorModels[number], number);
    }

    public void Apply(LookContext look)
    {
        if (look.Variant == EnemiesVariants.wizard)
        {
            look.UseClipSubfolder("Wizard");
            Textures.ApplyRandom(look.Visual, "Wizard", "1", "2", "3");
        }
        else
        {
            Textures.ApplyRandom(look.Visual, "Warrior", WarriorColourings[Math.Clamp(look.ModelNumber, 0, WarriorColourings.Length - 1)]);
        }
    }
}
