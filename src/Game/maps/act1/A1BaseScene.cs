namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A1BASE".</summary>
public sealed class A1BaseScene : MapScriptScene
{
}
