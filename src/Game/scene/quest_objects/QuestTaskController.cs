using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>What the player meets for one task of a quest on a map; its objects and dialogue come with the quest flow.</summary>
public class QuestTaskController : Behaviour
{
}
