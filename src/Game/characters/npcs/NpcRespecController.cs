namespace Vantor.KeldraARPG1.Controllers;

/// <summary>The trainer who resets a hero's points, with the places where the hero and the ally stand after its service.</summary>
public class NpcRespecController : NpcSimpleController
{
    public CharPlaceholder? HeroPlaceholder;
    public CharPlaceholder? AllyPlaceholder;
}
