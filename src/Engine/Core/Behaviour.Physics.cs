using System.Reflection;
using Keldra.Engine.Physics;

namespace Keldra.Engine.Core;

/// <summary>
/// The physics messages a behaviour may answer; the physics step sends them after every step, to every behaviour
/// of the two objects, enabled or not, while the object is active.
/// </summary>
public partial class Behaviour
{
    private static readonly Dictionary<Type, bool> CollisionAnswerers = [];
    private int _answersCollisions;

    /// <summary>Whether this behaviour's class overrides any of the collision messages.</summary>
    internal bool AnswersCollisions
    {
        get
        {
            if (_answersCollisions == 0)
                _answersCollisions = OverridesCollisionMessages(GetType()) ? 1 : -1;
            return _answersCollisions > 0;
        }
    }

    private static bool OverridesCollisionMessages(Type type)
    {
        if (CollisionAnswerers.TryGetValue(type, out bool answers))
            return answers;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        Type[] parameters = [typeof(Collision)];
        answers = false;
        foreach (string name in (ReadOnlySpan<string>)[nameof(OnCollisionEnter), nameof(OnCollisionStay), nameof(OnCollisionExit)])
            answers |= type.GetMethod(name, flags, parameters)?.DeclaringType != typeof(Behaviour);
        CollisionAnswerers[type] = answers;
        return answers;
    }

    /// <summary>Another collider began to overlap a trigger of this object (or this object's collider entered a trigger).</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>The overlap with a trigger went on through another physics step.</summary>
    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>The overlap ended. A collider disabled, deactivated or destroyed inside a trigger sends none (nor does the trigger).</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected internal virtual void OnCollisionStay(Collision collision)
    {
    }

    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }
}
