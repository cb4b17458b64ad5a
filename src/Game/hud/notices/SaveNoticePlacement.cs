namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// Where the "Progress saved" notice stands above the middle of the screen's foot (reference units, its centre):
/// its own place between the move stick and the action buttons, clear of both, or clear above a dialogue's speech
/// panel while one shows, which would cover it. The panel's canvas may be scaled otherwise than the notice's (on a
/// screen not of the reference's shape), so the two meet in world units.
/// </summary>
public static class SaveNoticePlacement
{
    public const float Height = 60f;
    public const float Resting = 330f;
    public const float Gap = 24f;

    /// <summary>
    /// The notice's centre: at rest, or raised until its foot stands <see cref="Gap"/> above the speech panel's top
    /// (<paramref name="speechTop"/>, in world units), given where its foot is at rest and the world units a reference unit spans.
    /// </summary>
    public static float Centre(float? speechTop, float restingFoot, float scale)
    {
        if (speechTop is not { } top || scale <= 0f)
            return Resting;
        return Resting + MathF.Max(0f, top + Gap * scale - restingFoot) / scale;
    }
}
