using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering.Figures;

/// <summary>
/// The named points of a character where equipment models are attached ("RHand", "LHand", "LShield"), found by
/// name anywhere below the character, without regard to case.
/// </summary>
public sealed class CharacterMountPoints : Behaviour
{
    /// <summary>The mount point of that name, or null when the character has none.</summary>
    public Transform? Find(string pointName) => FindBelow(transform, pointName);

    /// <summary>Puts <paramref name="model"/> on the named point at its local origin; false when the point is missing.</summary>
    public bool Attach(Transform model, string pointName)
    {
        var point = Find(pointName);
        if (point is null)
        {
            Debug.LogWarning($"'{gameObject.name}' has no mount point '{pointName}' for '{model.name}'");
            return false;
        }
        model.SetParent(point, false);
        model.localPosition = System.Numerics.Vector3.Zero;
        model.localRotation = System.Numerics.Quaternion.Identity;
        return true;
    }

    private static Transform? FindBelow(Transform parent, string name)
    {
        foreach (Transform child in parent)
        {
            if (string.Equals(child.name, name, StringComparison.OrdinalIgnoreCase))
                return child;
            if (FindBelow(child, name) is { } found)
                return found;
        }
        return null;
    }
}
