/*
 * Takes a fixed texture suffix and scale from the active quest id, with no random draw; without an
 * active quest the template stays untouched.
 */
namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The mercenary knight grows and darkens from one mercenary job to the next.</summary>
public sealed class MercKnightLook : IKindLook
{
    public static readonly TextureSwap Textures = new("Enemies/merc_knight/", TextureRenaming.LastDash);

    /// <summary>
    /// Any id not listed gets suffix 1 at unchanged size.
    /// </summary>
    public static (string Suffix, float Scale) ForQuest(string questId) => questId switch
    {
        "Q1_11M" => ("2", 1.05f),
        "Q1_13M" => ("3", 1.1f),
        "Q1_14M" => ("4", 1.15f),
        _ => ("1", 1f),
    };

    public void Apply(LookContext look)
    {
        if (look.ActiveQuestId is not { } quest)
            return;
        var (suffix, scale) = ForQuest(quest);
        Textures.ApplyFixed(look.Visual, "knight", suffix);
        look.Scale(scale);
    }
}
