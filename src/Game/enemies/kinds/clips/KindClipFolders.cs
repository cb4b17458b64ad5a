using Keldra.Engine.Animation;
using Keldra.Engine.Animation.Procedural;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// The clip folders that armed and casting variants lay over their kind's clips: a spear goblin thrusts, a sword
/// goblin hacks, archers shoot and mages cast where the others swing. Each slot is a humanoid motion under the
/// slot's own name, so the attack timing reads it as that slot.
/// </summary>
public static class KindClipFolders
{
    private static readonly (string Slot, string Motion)[] Spear = [("Attack1", "Attack4"), ("Attack2", "Attack4"), ("Attack3", "Attack4")];
    private static readonly (string Slot, string Motion)[] Sword = [("Attack1", "Attack3"), ("Attack2", "Attack1"), ("Attack3", "Attack2")];
    private static readonly (string Slot, string Motion)[] Archer = [("Attack1", "AttackRange1"), ("Attack2", "AttackRange2"), ("Attack3", "AttackRange3")];
    private static readonly (string Slot, string Motion)[] Wizard = [("Attack1", "Cast1"), ("Attack2", "Cast0"), ("Attack3", "Cast2")];

    /// <summary>Kind folder below "Enemies/", subfolder, and its motions.</summary>
    public static readonly (string Kind, string Subfolder, (string Slot, string Motion)[] Motions)[] Folders =
    [
        ("goblin", "Spear", Spear), ("goblin", "Sword", Sword), ("goblin", "Archer", Archer), ("goblin", "Wizard", Wizard),
        ("orc", "Wizard", Wizard), ("ratkin", "Archer", Archer), ("ratkin", "Wizard", Wizard), ("skeleton", "Wizard", Wizard),
        ("armor_fighter", "Wizard", Wizard), ("elven", "warrior", Sword), ("elven", "archer", Archer), ("elven", "wizard", Wizard),
    ];

    public static string PathOf(string kind, string subfolder, string slot)
        => AnimationHelper.Root + AnimationHelper.EnemiesFolder + kind + "/" + subfolder + "/" + slot;

    public static void Register()
    {
        foreach (var (kind, subfolder, motions) in Folders)
        {
            foreach (var (slot, motion) in motions)
                Resources.Register(PathOf(kind, subfolder, slot), () => Renamed(HumanoidClips.Create(motion), slot));
        }
    }

    private static AnimationClip Renamed(AnimationClip clip, string slot)
    {
        clip.name = slot;
        return clip;
    }
}
