namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A1O1P1".</summary>
public sealed class A1O1P1Scene : MapScriptScene
{
}
