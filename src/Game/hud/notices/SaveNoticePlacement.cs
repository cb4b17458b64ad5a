using Vantor.KeldraARPG1.Engine.UI;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// Where the "Progress saved" notice stands above the middle of the screen's foot (reference units, its centre):
/// its own place between the move stick and the action buttons, clear of both, or clear above a dialogue's speech
/// panel while one shows, which would cover it.
/// </summary>
public static class SaveNoticePlacement
{
    public const float Height = 60f;
    public const float Resting = 330f;
    public const float Gap = 24f;

    public static float CentreAbove(bool speechShown) =>
        speechShown ? MathF.Max(Resting, DialogueTemplates.SpeechPanelTop + Gap + Height / 2f) : Resting;
}
