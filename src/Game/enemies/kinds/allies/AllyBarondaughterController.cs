using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The baron's daughter, the scripted ally of act 1, who carries her sword and shield only once she fights.</summary>
public sealed class AllyBarondaughterController : AllyController
{
    public static readonly string[] Weapons = ["shield", "sword"];

    public override bool IsAllyMain => false;

    public override bool IsAllyQuest => true;

    public bool AreWeaponsShown { get; private set; }

    /// <summary>Shows whichever of her weapons her model carries.</summary>
    public void EnableWeapons()
    {
        try
        {
            foreach (string name in Weapons)
            {
                if (Visual.FindByName(name) is { } weapon)
                    weapon.SetActive(true);
            }
            AreWeaponsShown = true;
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error showing the daughter's weapons");
        }
    }
}
