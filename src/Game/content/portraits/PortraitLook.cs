using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// The head and shoulders a portrait shows: skin, clothing, what covers the head (in <see cref="HeadColor"/>),
/// a beard or not, and the backdrop behind the figure. Equal looks share one painted picture.
/// </summary>
public readonly record struct PortraitLook(Color Skin, Color Cloth, PortraitHead Head, Color HeadColor, bool Beard, Color Backdrop);
