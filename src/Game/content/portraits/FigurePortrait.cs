using Keldra.Engine.Core;
using Keldra.Engine.Rendering.Figures;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// The portrait look of the figure it sits on, so a speaker's portrait shows the person the map shows; a story
/// character's own figure also names the speaker it is.
/// </summary>
public sealed class FigurePortrait : Component
{
    public PortraitLook Look;

    /// <summary>The speaker id this figure is (for example "CH02"), empty for a figure any character may wear.</summary>
    public string SpeakerId = "";

    public static void Attach(GameObject figure, HumanoidLook look, string speakerId = "")
    {
        var portrait = figure.AddComponent<FigurePortrait>();
        portrait.Look = PortraitLooks.Figure(look);
        portrait.SpeakerId = speakerId;
    }
}
