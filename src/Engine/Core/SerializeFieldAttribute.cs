namespace Keldra.Engine.Core;

/// <summary>Marks a non-public field as part of the object's data: copied by Instantiate and filled from scene layouts.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute
{
}
