using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// The anchor of a character's floating damage and heal texts: a point above the character's head that the
/// texts follow, and the renderer whose visibility they go with.
/// </summary>
public class FloatingTextFollow : Behaviour
{
    public Vector3 offset;
    public Renderer? targetRenderer;

    /// <summary>Keeps the anchor at its world offset from the character, whatever the character's turn or scale.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        var parent = transform.parent;
        if (parent != null)
            transform.position = parent.position + offset;
    }
}
