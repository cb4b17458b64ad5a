namespace Keldra.Engine.Core;

/// <summary>An item that remembers its place in a <see cref="SlotList{T}"/>, so removal is constant time.</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}
