/*
 * Ties a delegate to its owner and the time it falls due; only the due time and the list slot can
 * change after construction.
 */
namespace Keldra.Engine.Core;

/// <summary>A method call scheduled by <see cref="Behaviour.Invoke"/> or <see cref="Behaviour.InvokeRepeating"/>.</summary>
internal sealed class InvokeEntry : ISlotted
{
    public InvokeEntry(Behaviour owner, string methodName, Action call, double due, float repeatRate)
    {
        Owner = owner;
        MethodName = methodName;
        Call = call;
        Due = due;
        RepeatRate = repeatRate;
    }

    public Behaviour Owner { get; }
    public string MethodName { get; }
    public Action Call { get; }
    public double Due { get; set; }
    public float RepeatRate { get; }

    /// <summary>
    /// Starts at -1, which is no valid index, until a place is assigned.
    /// </summary>
    int ISlotted.Slot { get; set; } = -1;
}
