namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// Where a stage's figure shows on a 16:9 screen: its centre across (0 left, 1 right), its feet up from the
/// bottom, and how much of the screen's height a figure of a grown hero's size fills.
/// </summary>
public readonly record struct StageLayout(float ScreenX, float FeetY, float HeightShare);
