namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A4BASE".</summary>
public sealed class A4BaseScene : MapScriptScene
{
}
