namespace Keldra.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> turns its vector into a change of velocity.</summary>
public enum ForceMode
{
    /// <summary>A force over one physics step: the velocity changes by force × step ÷ mass.</summary>
    Force = 0,

    /// <summary>An acceleration over one physics step, whatever the mass.</summary>
    Acceleration = 5,

    /// <summary>An instant push: the velocity changes by impulse ÷ mass.</summary>
    Impulse = 1,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange = 2,
}
