using System.Numerics;

namespace Keldra.Engine.Timeline;

/// <summary>Where an actor is at <see cref="time"/>, in world space.</summary>
public readonly record struct TransformKey(float time, Vector3 position, Quaternion rotation);
