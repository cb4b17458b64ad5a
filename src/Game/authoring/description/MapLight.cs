using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>A point light placed by hand, <see cref="Height"/> above the floor.</summary>
public sealed record MapLight(MapSpot At, Color Color, float Range = 10f, float Intensity = 1.2f, float Height = 2.5f);
