/*
 * Turns the trigger and collision callbacks of one object into lines of text that tests can
 * compare. Every callback goes through Write, which appends to Log.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Physics;

namespace Keldra.Engine.Tests.Physics;

/// <summary>Writes every physics message its object receives as "object:Message:other".</summary>
public class ContactLog : Behaviour
{
    /// <summary>
    /// Settable, so that several listeners can share one list and their messages interleave in
    /// order of arrival.
    /// </summary>
    public List<string> Log { get; set; } = [];

    /// <summary>
    /// The receiver comes first, as in "Zone:TriggerEnter:Walker".
    /// </summary>
    private void Write(string message, Component other) => Log.Add($"{gameObject.name}:{message}:{other.gameObject.name}");

    protected internal override void OnTriggerEnter(Collider other) => Write("TriggerEnter", other);
    protected internal override void OnTriggerStay(Collider other) => Write("TriggerStay", other);
    protected internal override void OnTriggerExit(Collider other) => Write("TriggerExit", other);
    protected internal override void OnCollisionEnter(Collision collision) => Write("CollisionEnter", collision.collider);
    protected internal override void OnCollisionStay(Collision collision) => Write("CollisionStay", collision.collider);
    protected internal override void OnCollisionExit(Collision collision) => Write("CollisionExit", collision.collider);
}
