using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>The scene object that holds everything of one quest on a map; its tasks and their objects come with the quest flow.</summary>
public class QuestController : Behaviour
{
    /// <summary>The quest this object stands for, an id of the quest table.</summary>
    public string QuestId = "";
}
