namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A4O1".</summary>
public sealed class A4O1Scene : MapScriptScene
{
}
