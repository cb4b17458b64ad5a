using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Engine.UI;

/// <summary>Marks a dialogue's speech panel, so notices can keep clear of it while it shows.</summary>
public class SpeechPanel : Behaviour
{
    private static int shown;

    /// <summary>Whether any speech panel is on screen.</summary>
    public static bool AnyShown => shown > 0;

    protected override void OnEnable()
    {
        base.OnEnable();
        shown++;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        shown--;
    }
}
