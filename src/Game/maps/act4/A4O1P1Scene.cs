namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A4O1P1".</summary>
public sealed class A4O1P1Scene : MapScriptScene
{
}
