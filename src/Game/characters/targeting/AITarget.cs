using Vantor.KeldraARPG1.Domain.Chars;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>A character the AI might go for, with its weight in the AI's random choice.</summary>
public class AITarget
{
    public CharBaseController? Controller;
    public int ChancesValue;

    public AITarget()
    {
    }

    public AITarget(CharBaseController controller) => Controller = controller;

    public bool IsPlaying => Controller != null && Controller.IsPlaying;

    public LevelCharacter? Char => Controller != null ? Controller.Char : null;
}
