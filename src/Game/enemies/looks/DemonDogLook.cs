using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Demon dogs: bare and smaller as casters, in one of four armours otherwise; leaders in the fifth, larger and in their own hide.</summary>
public sealed class DemonDogLook : IKindLook
{
    public static readonly TextureSwap Textures = new("Enemies/demon_dog/", TextureRenaming.LastDash);

    public void Apply(LookContext look)
    {
        bool wizard = look.Variant == EnemiesVariants.wizard;
        if (wizard)
            look.HideAllBut("Demon_Base");
        else
            look.Show(100, "Demon_Armor_01", "Demon_Armor_02", "Demon_Armor_03", "Demon_Armor_04");
        Textures.ApplyRandom(look.Visual, "Demon", wizard ? ["A", "B"] : ["C", "D"]);
        if (wizard)
        {
            look.Scale(0.9f);
        }
        else if (look.IsLeaderOrMiniboss)
        {
            look.HideAllBut("Demon_Base");
            look.Show(100, "Demon_Armor_05");
            Textures.ApplyFixed(look.Visual, "Demon", "E");
            look.Scale(look.Grade == EnemiesGrades.leader ? 1.4f : 1.6f);
        }
        look.DestroyHidden();
    }
}
