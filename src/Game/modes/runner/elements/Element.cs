using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>One element kind: its type, its weight in the random choice, and its ring of pooled copies.</summary>
public struct Element
{
    public ElementType ElementType;
    public int Frequency;
    public int InstanceIndex;
    public Transform[] Instances;
}
