namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A2BASE".</summary>
public sealed class A2BaseScene : MapScriptScene
{
}
