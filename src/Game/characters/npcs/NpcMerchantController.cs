namespace Vantor.KeldraARPG1.Controllers;

/// <summary>A merchant of a map, with the places where the hero and the ally stand after its service.</summary>
public class NpcMerchantController : NpcSimpleController
{
    public CharPlaceholder? HeroPlaceholder;
    public CharPlaceholder? AllyPlaceholder;
}
