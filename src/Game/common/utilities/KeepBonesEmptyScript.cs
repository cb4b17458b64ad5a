using Keldra.Engine.Core;

/// <summary>A marker that character templates carry; it does nothing.</summary>
public class KeepBonesEmptyScript : Behaviour
{
}
