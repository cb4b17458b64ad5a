using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering.Figures;

/// <summary>
/// The grip of an equipment model (a weapon or a shield): connecting it to a character's
/// <see cref="CharacterMountPoints"/> puts the object it sits on at the named mount point, moved from the point's
/// origin by <see cref="gripOffset"/> and turned by <see cref="gripEuler"/>.
/// </summary>
public sealed class EquipmentMount : Behaviour
{
    public Vector3 gripOffset;
    public Vector3 gripEuler;

    /// <summary>The mount point it was last connected to; null while it is not connected.</summary>
    public string? connectedPoint { get; private set; }

    /// <summary>Puts the model on the character's point of that name; false (with a warning), and nothing moves, when the character has none.</summary>
    public bool Connect(CharacterMountPoints mountPoints, string pointName)
    {
        if (!mountPoints.Attach(transform, pointName))
            return false;
        transform.localPosition = gripOffset;
        transform.localRotation = QuaternionEx.Euler(gripEuler);
        connectedPoint = pointName;
        return true;
    }
}
