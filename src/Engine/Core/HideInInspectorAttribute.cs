namespace Keldra.Engine.Core;

/// <summary>Kept for code written with an editor in mind; the field is still data.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class HideInInspectorAttribute : Attribute
{
}
