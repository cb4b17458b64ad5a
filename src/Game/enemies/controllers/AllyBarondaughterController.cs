namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The baron's daughter, the scripted ally of act 1, who carries her weapons only once she fights.</summary>
public class AllyBarondaughterController : AllyController
{
    public bool AreWeaponsShown { get; private set; }

    public void EnableWeapons() => AreWeaponsShown = true;
}
