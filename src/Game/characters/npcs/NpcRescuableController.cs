using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>A character the hero rescues for a task; a rescued one may become a fighting ally.</summary>
public class NpcRescuableController : NpcSimpleController
{
    public bool IsRescued;

    /// <summary>The task counter this character counts for.</summary>
    public int QuestCounterId;

    /// <summary>Where the rescued character runs to, and how fast its run plays.</summary>
    public GameObject? EscapePoint;
    public float RunSpeed;

    /// <summary>The rescued character leaves the map; its farewell comes with the characters' own code.</summary>
    public void AnimateAndRemove() => Destroy(gameObject);
}
