namespace Vantor.KeldraARPG1.Controllers;

/// <summary>The recruiter of allies in a hub town, with the places where the hero and the ally stand after a hire.</summary>
public class NpcAlliesController : NpcSimpleController
{
    public CharPlaceholder? HeroPlaceholder;
    public CharPlaceholder? AllyPlaceholder;

    /// <summary>Refreshes the recruiter's offer after a hire; the offer's figures come with the recruiter's own code.</summary>
    public void InitAllies()
    {
    }
}
