namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A0BASE".</summary>
public sealed class A0BaseScene : MapScriptScene
{
}
