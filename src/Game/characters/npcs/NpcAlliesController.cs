using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>The recruiter of allies in a hub town, with the places where the hero and the ally stand after a hire.</summary>
public class NpcAlliesController : NpcSimpleController
{
    /// <summary>The volume the hero walks into to be offered the hire.</summary>
    public GameObject? trigger;
    public CharPlaceholder? HeroPlaceholder;
    public CharPlaceholder? AllyPlaceholder;

    /// <summary>The figures of the allies on offer.</summary>
    public NpcAllyController[] allies = [];

    /// <summary>Refreshes the recruiter's offer after a hire; the offer's figures come with the recruiter's own code.</summary>
    public void InitAllies()
    {
    }
}
