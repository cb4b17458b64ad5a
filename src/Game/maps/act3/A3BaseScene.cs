namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A3BASE".</summary>
public sealed class A3BaseScene : MapScriptScene
{
}
